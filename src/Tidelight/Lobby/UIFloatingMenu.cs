/*
 * Folds and unfolds the lobby's side menu and opens what its entries lead to. m_IsDisable holds
 * whether the menu is folded and picks the clip through CurrentClip, while m_IsNewFloatingMenu
 * remembers whether a new notice is waiting. Notify sets the second flag and both badges, and
 * OnTouchMenu combines the two flags to decide on the outer badge.
 */
using kBUTTON = Tidelight.EventTrackingManager.kBUTTON;

namespace Tidelight;

/// <summary>The lobby's folding side menu: notices, attendance, the diary and invites.</summary>
public sealed class UIFloatingMenu : SLayer
{
    public enum kNOTIFY { EnableNewNotice, DisableNewNotice }

    public enum kANIMATION { ShowFloatingMenu, HideFloatingMenu }

    private const int kTEXT_INVITE_LOCKED = 7116;

    private ClipPlayer m_Animation = null!;
    private SceneObject m_RootOfNewFloatingMenu = null!;
    private SceneObject m_RootOfNewNotice = null!;
    private bool m_IsDisable = true;
    private bool m_IsNewFloatingMenu;

    /// <summary>
    /// The enum member's name is also the clip's name, so a member of kANIMATION cannot be renamed
    /// without renaming its clip.
    /// </summary>
    private string CurrentClip => (m_IsDisable ? kANIMATION.HideFloatingMenu : kANIMATION.ShowFloatingMenu).ToString();

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = IsTopCheckable = false;
    }

    public override void Hide()
    {
        // Hiding stops the clip, which would leave the menu half folded.
        m_Animation.JumpToEnd(CurrentClip);
        base.Hide();
    }

    public override void Notify(Enum value)
    {
        m_IsNewFloatingMenu = EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.EnableNewNotice;
        m_RootOfNewFloatingMenu.SetActive(m_IsNewFloatingMenu);
        m_RootOfNewNotice.SetActive(m_IsNewFloatingMenu);
    }

    public void OnTouchMenu()
    {
        Sfx.Play(kSOUND.CONFIRM);
        m_IsDisable = !m_IsDisable;
        m_Animation.CrossFade(CurrentClip);
        // The outer badge goes when the menu unfolds and returns when it folds, if the notice is
        // still new; m_RootOfNewNotice stays as Notify left it.
        m_RootOfNewFloatingMenu.SetActive(m_IsNewFloatingMenu && m_IsDisable);
    }

    public void OnTouchNotice()
    {
        Sfx.Play(kSOUND.CONFIRM);
        NetworkManager.Instance.ReqGetNoticeData(null);
        // The badges go off at the press, without waiting for the request's answer.
        Notify(kNOTIFY.DisableNewNotice);
        EventTrackingManager.Instance.ButtonEventLog(kBUTTON.Notice);
    }

    public void OnTouchAttendance()
    {
        LobbyButton.Open<UIAttendance>(kSOUND.CONFIRM, Constants.kPREFAB_UI_ATTENDANCE, null);
        // Tells the attendance where it was opened from, so it must follow the push.
        GameManager.Instance.Notify<UIAttendance>(UIAttendance.kNOTIFY.FloatingMenu);
    }

    public void OnTouchDiary() => LobbyButton.Open<UIDiary>(kSOUND.DIARY, Constants.kPREFAB_UI_DIARY, kBUTTON.Diary);

    public void OnTouchInvite()
    {
        var episode = DataManager.Instance.GetValueData(Constants.kVALUE_INVITE_EPISODE_INDEX);
        if (DataManager.Instance.IsClearStory(episode))
        {
            GameManager.Instance.Push<UIInvite>(Constants.kPREFAB_UI_INVITE);
            EventTrackingManager.Instance.ButtonEventLog(kBUTTON.Invite);
            return;
        }

        // A missing direction makes scene null, and when Take returns null no toast is shown.
        var scene = StoryManager.Instance.GetDirection(episode)?.SCENE_NUMBER.CURRENT;
        UIToast.Take()?.Show(TextManager.Instance.GetBundleText(kTEXT_INVITE_LOCKED, scene));
    }
}
