/*
 * Lists the player's mail as UIMailSlot cells and offers to open or delete it in bulk.
 * Initialization first asks the server to clear invalid mail and keeps the popup root hidden until
 * that succeeds; on failure it leaves through OnEscapeEvent. RefreshMail rebuilds the cells from
 * the player's data, and it runs again when the detail popup notifies it on leaving. The
 * StoryOverlay opened in Initialization is closed again in DisposeObject.
 */
namespace Tidelight;

/// <summary>The mail box, newest mail first.</summary>
public sealed class UIMail : UIDialog
{
    private const int kTEXT_NOTHING_TO_OBTAIN = 7019;
    private const int kTEXT_NOTHING_TO_DELETE = 7020;

    private readonly CellList<UIMailSlot> m_ListOfMailSlot = new(Constants.kPREFAB_UI_MAIL_SLOT);
    private SceneObject m_RootOfPopup = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;
    private SceneObject m_RootOfEmpty = null!;

    public enum kNOTIFY { RefreshMail }

    public override void Initialization()
    {
        PageOrder.BringToFront(this);
        base.Initialization();
        StoryOverlay.Open();
        m_RootOfPopup.SetActive(false);
        NetworkManager.Instance.ReqClearInvalidMail(isSuccess =>
        {
            if (!isSuccess)
            {
                OnEscapeEvent();
                return;
            }

            m_RootOfPopup.SetActive(true);
            RefreshMail();
        });
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.RefreshMail) RefreshMail();
    }

    public override void DisposeObject()
    {
        StoryOverlay.Close();
        m_ListOfMailSlot.Clear();
        base.DisposeObject();
    }

    public void OnTouchObtainMailAll()
    {
        PlayConfirm();
        // The mails are copied out before the request, because a refresh clears the cells and a
        // disposed cell throws when asked for its mail.
        var mails = m_ListOfMailSlot.Where(slot => slot.IsObtainItem).Select(slot => slot.Mail).ToArray();
        if (mails.Length == 0) Toast.Show(kTEXT_NOTHING_TO_OBTAIN);
        else NetworkManager.Instance.ReqOpenMailAll(() => UIMailDetailPopup.Open(UIMailDetailPopup.kSTATE.ObtainAll, mails));
    }

    public void OnTouchDeleteMailAll()
    {
        PlayConfirm();
        // One mail that has been opened and has no reward left to claim is enough to send the
        // request.
        var canDelete = m_ListOfMailSlot.Any(slot => slot.Mail.OPEN_DT != 0 && !slot.IsObtainItem);
        if (canDelete) NetworkManager.Instance.ReqDeleteMailAll(RefreshMail);
        else Toast.Show(kTEXT_NOTHING_TO_DELETE);
    }

    private void RefreshMail()
    {
        // Read before the list is cleared; afterwards it would be true each time, and every
        // refresh would jump to the top.
        var wasEmpty = m_ListOfMailSlot.Count == 0;
        m_ListOfMailSlot.Clear();
        foreach (var mail in Enumerable.Reverse(DataManager.Instance.UserMail)) m_ListOfMailSlot.Add(m_Grid).UpdateUI(mail);
        m_RootOfEmpty.SetActive(m_ListOfMailSlot.Count == 0);
        m_Grid.Reposition();

        // The list stays where it was as far as its new length allows; one that fits comes to rest at the top.
        if (wasEmpty) m_ScrollView.ResetPosition();
        else m_ScrollView.ScrollBy(0);
    }
}
