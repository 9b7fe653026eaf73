/*
 * Shows one prize's icon and quantity on a wheel segment, and returns to the pool when it is
 * disposed of.
 */
namespace Tidelight;

/// <summary>One segment of the prize wheel.</summary>
public sealed class UIRouletteSlot : SObject
{
    private Sprite[] m_ArraySpriteSlotBG = [];
    private Sprite m_SpriteOfReward = null!;
    private Label m_LabelOfQty = null!;

    public RouletteData RouletteData { get; private set; } = null!;

    public void UpdateUI(int index, RouletteData row)
    {
        RouletteData = row;
        // The backgrounds take turns: with two of them, segments 0, 2 and 4 show the first. An
        // empty array skips the loop, so the remainder never divides by zero.
        foreach (var (i, background) in m_ArraySpriteSlotBG.Index()) background.Enabled = i == index % m_ArraySpriteSlotBG.Length;
        m_SpriteOfReward.SpriteName = ItemIcon.NameOf(row.ITEM_CODE);
        m_LabelOfQty.Text = $"{row.QTY}";
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
