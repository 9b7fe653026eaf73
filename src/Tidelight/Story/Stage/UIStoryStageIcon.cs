/*
 * Lights or dims one sign from the flag that its index picks out of the episode's icon data.
 */
namespace Tidelight;

/// <summary>One of the eight signs of what an episode holds, lit when the shown episode has it.</summary>
public sealed class UIStoryStageIcon : SObject
{
    private const string kICON_IMAGE_NAME = "stage_icon_{0}";
    private const int kTOP_ICON_COUNT = 4;

    private static readonly Color kICON_COLOR_TINT_TOP = new(103 / 255f, 111 / 255f, 120 / 255f);
    private static readonly Color kICON_COLOR_TINT_BOTTOM = new(124 / 255f, 141 / 255f, 160 / 255f);

    private Sprite m_SpriteOfIcon = null!;
    private SceneObject m_RootOfRing = null!;

    public void UpdateUI(int index, IconData icons)
    {
        // The order matters: the position is also the sprite number, and must match the order in
        // which the chart adds its icons. Only a flag of 1 lights the sign; an index past 7 yields
        // 0 and stays unlit.
        int[] flags =
            [icons.NIGHT, icons.BATTLE, icons.INFERENCE, icons.BAD_ENDING, icons.JUVI, icons.KEZ, icons.TAVREN, icons.ALL_FAVOR];
        var isLit = flags.ElementAtOrDefault(index) == 1;
        m_SpriteOfIcon.SpriteName = string.Format(kICON_IMAGE_NAME, index);
        m_SpriteOfIcon.Color = isLit ? Color.White : index < kTOP_ICON_COUNT ? kICON_COLOR_TINT_TOP : kICON_COLOR_TINT_BOTTOM;
        m_RootOfRing.SetActive(isLit);
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}
