namespace Tidelight;

/// <summary>A pooled note of how much a counter has changed, which floats off it and fades.</summary>
public sealed class UIAssetDirection : SObject
{
    private Sprite m_SpriteOfIcon = null!;
    private Label m_LabelOfQty = null!;

    public void UpdateUI(int itemCode, long qty)
    {
        m_SpriteOfIcon.SpriteName = ItemIcon.NameOf(itemCode);
        m_LabelOfQty.Text = qty > 0 ? $"+{qty}" : $"{qty}";
        Show();
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
