namespace Tidelight;

/// <summary>Marks the place on the invite gauge where a reward is reached.</summary>
public sealed class UIInviteMark : SObject
{
    private const int kTEXT_COUNT = 1919;

    private Label m_Label = null!;

    public void UpdateUI(int inviteQty) => m_Label.Text = CountText(inviteQty);

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    internal static string CountText(int inviteQty) => TextManager.Instance.GetBundleText(kTEXT_COUNT, inviteQty);
}
