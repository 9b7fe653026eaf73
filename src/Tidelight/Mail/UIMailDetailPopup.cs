/*
 * Presents a single mail or the combined rewards of a batch, as set by m_State and m_ArrayOfMail,
 * which UpdateUI stores and the other methods read. Open pushes the popup and calls UpdateUI,
 * which writes the texts, the expiry and the reward cells and picks the claim or delete button. A
 * claim returns to ObtainResult, which keeps a Detail popup open but leaves the ObtainAll one
 * through OnEscapeEvent, the exit that also has UIMail rebuild its list. In any state but None at
 * least one mail is needed, because the first is read directly.
 */
namespace Tidelight;

/// <summary>Shows one mail, or the summed rewards of several, to be claimed or deleted.</summary>
public sealed class UIMailDetailPopup : UIDialog
{
    private const int kTEXT_OBTAINED = 1604;
    private const int kTEXT_ALL_TITLE = 7023;
    private const int kTEXT_ALL_MESSAGE = 7024;
    private const int kTEXT_EXPIRES = 7025;
    private const int kTEXT_OBTAIN = 46004;

    /// <summary>
    /// Quantities summed by item code; codes keep the order in which they are first met, and the
    /// cells follow it.
    /// </summary>
    private readonly OrderedDictionary<int, int> m_DicOfItem = [];
    private readonly CellList<UIItemSlot> m_ListOfItemSlot = new(Constants.kPREFAB_UI_COMMON_ITEM_SLOT);
    private kSTATE m_State;
    private Mail[] m_ArrayOfMail = [];
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfMessage = null!;
    private ScrollView m_ScrollViewOfMessage = null!;
    private Label m_LabelOfExpire = null!;
    private Label m_LabelOptain = null!;
    private SceneObject m_Obtain = null!;
    private SceneObject m_Remove = null!;
    private SceneObject m_RootOfReward = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;

    public enum kSTATE { None, ObtainAll, Detail }

    public enum kNOTIFY { OnTouchObtain }

    public static void Open(kSTATE state, params Mail[] mails) =>
        GameManager.Instance.Push<UIMailDetailPopup>(popup => popup.UpdateUI(state, mails), Constants.kPREFAB_UI_MAIL_DETAIL_POPUP);

    public void UpdateUI(kSTATE state, Mail[] mails)
    {
        (m_State, m_ArrayOfMail) = (state, mails);
        if (state == kSTATE.None) return;

        var texts = TextManager.Instance;
        // The number of mails decides here, not the state, so ObtainAll with one mail shows that
        // mail's own title and message.
        var only = mails is [var mail] ? DataManager.Instance.GetLocalizationMailData(mail) : null;
        m_LabelOfTitle.Text = only?.TITLE ?? texts.GetBundleText(kTEXT_ALL_TITLE);
        m_LabelOfMessage.Text = only?.MESSAGE ?? texts.GetBundleText(kTEXT_ALL_MESSAGE);
        m_LabelOptain.Text = texts.GetBundleText(kTEXT_OBTAIN);
        m_ScrollViewOfMessage.ResetPosition();
        UpdateExpire();
        UpdateItem();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.OnTouchObtain) OnTouchObtainMail();
    }

    public override void OnEscapeEvent()
    {
        GameManager.Instance.Notify<UIMail>(UIMail.kNOTIFY.RefreshMail);
        base.OnEscapeEvent();
    }

    public override void DisposeObject()
    {
        m_DicOfItem.Clear();
        m_ArrayOfMail = [];
        m_ListOfItemSlot.Clear();
        base.DisposeObject();
    }

    public void OnTouchObtainMail()
    {
        PlayConfirm();
        // The number decides here too: ObtainAll with one mail claims it by its id, yet
        // ObtainResult still leaves the popup, as it goes by the state.
        if (m_ArrayOfMail is [var mail]) NetworkManager.Instance.ReqObtainMail(mail.MAIL_ID, ObtainResult);
        else NetworkManager.Instance.ReqObtainMailAll(ObtainResult);
    }

    public void OnTouchDelete()
    {
        PlayConfirm();
        if (m_State == kSTATE.Detail) NetworkManager.Instance.ReqDeleteMail(m_ArrayOfMail[0].MAIL_ID, OnEscapeEvent);
    }

    private void UpdateExpire()
    {
        // The expiry appears only for a Detail mail that has a start time and an end time that
        // passes IsPossibleTime. Testing the state first keeps the first mail from being read in
        // other states.
        m_LabelOfExpire.Enabled = m_State == kSTATE.Detail && m_ArrayOfMail[0] is { STDT: not 0, EDDT: var eddt } && eddt.IsPossibleTime();
        if (!m_LabelOfExpire.Enabled) return;

        var end = m_ArrayOfMail[0].EDDT.ParseToGMTTime();
        m_LabelOfExpire.Text = TextManager.Instance.GetBundleText(
            kTEXT_EXPIRES, end.Year, end.Month, end.Day, $"{end.Hour:00}", $"{end.Minute:00}", $"{end.Second:00}");
    }

    private void UpdateItem()
    {
        m_DicOfItem.Clear();
        m_ListOfItemSlot.Clear();
        // The same item in several mails ends up in one cell: 5 and 3 of one code show as 8.
        foreach (var item in m_ArrayOfMail.SelectMany(mail => mail.REWARD))
            m_DicOfItem[item.ITEM_CODE] = m_DicOfItem.GetValueOrDefault(item.ITEM_CODE) + item.QTY;

        // The first mail speaks for the whole batch, which fits ObtainAll because UIMail passes
        // only mails with unclaimed rewards.
        var isObtained = m_ArrayOfMail[0].OBTAIN_DT != 0;
        m_RootOfReward.SetActive(m_DicOfItem.Count > 0);
        foreach (var (code, qty) in m_DicOfItem) m_ListOfItemSlot.Add(m_Grid).UpdateUI(code, qty, isDeactive: isObtained);
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
        UpdateButtons(canObtain: m_DicOfItem.Count > 0 && !isObtained);
    }

    /// <summary>
    /// One button replaces the other, so a mail whose reward is unclaimed shows no delete button.
    /// </summary>
    private void UpdateButtons(bool canObtain)
    {
        m_Obtain.SetActive(canObtain);
        m_Remove.SetActive(!canObtain);
    }

    private void ObtainResult()
    {
        if (m_State == kSTATE.Detail)
        {
            UpdateButtons(canObtain: false);
            // The existing cells are marked in place, so the claimed rewards stay in view without
            // a rebuild.
            foreach (var slot in m_ListOfItemSlot) slot.IsDeactive = true;
            var link = DataManager.Instance.GetLocalizationMailData(m_ArrayOfMail[0]).OPEN_URL;
            if (link != "") UtilManager.Instance.OpenURL(link);
        }
        else
        {
            OnEscapeEvent();
        }

        Toast.Show(kTEXT_OBTAINED);
        UITopbar.Refresh();
    }
}
