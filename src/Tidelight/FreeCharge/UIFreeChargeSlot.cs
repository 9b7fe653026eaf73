using static Velmora.OfferwallSettingData;

namespace Tidelight;

/// <summary>One offerwall in the list, known to the player only by its number.</summary>
public sealed class UIFreeChargeSlot : SObject
{
    private const string kDEFAULT_NAME = "freecharge_char";
    private const int kCHARACTER_COUNT = 4;
    private const int kTEXT_TITLE = 1698;

    private kFLAG_OFFERWALL m_Type;
    private int m_Order;

    private Label m_LabelOfTitle = null!;
    private Sprite m_SpriteOfCharacter = null!;

    public void UpdateUI(kFLAG_OFFERWALL type, int order)
    {
        (m_Type, m_Order) = (type, order);
        m_LabelOfTitle.Text = $"{TextManager.Instance.GetBundleText(kTEXT_TITLE)} {order}";
        m_SpriteOfCharacter.SpriteName = kDEFAULT_NAME + GetCharIndex();
    }

    public void OnTouch()
    {
        // The cell may stand for another offerwall by the time that this one answers.
        var type = m_Type;
        OfferwallManager.Instance.ShowOfferwall(type, reward =>
        {
            if (reward > 0) NetworkManager.Instance.ReqObtainFreeItem(type, (int)kITEM.Diamond, reward);
        });
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    private int GetCharIndex() => (m_Order - 1) % kCHARACTER_COUNT + 1;
}
