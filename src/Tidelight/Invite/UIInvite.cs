/*
 * Requests the invite data first, and only in the reply's callback shows the content and builds
 * reward slots, gauge marks, count and code. The slots must come before the marks and the count,
 * because GaugeWidthAt scales the gauge by the largest quantity among them. A player without a
 * code has one requested, and until it exists the copy and share buttons only show a toast.
 */
namespace Tidelight;

/// <summary>The player's invite code, the field for a friend's, and the rewards for the friends who came.</summary>
public sealed class UIInvite : SLayer
{
    private const int kINVITE_CODE_LENGTH = 8;
    private const int kMAX_GAUGE_WIDTH = 518;
    private const int kTEXT_ALREADY_ENTERED = 7117;
    private const int kTEXT_INVALID_CODE = 7118;
    private const int kTEXT_ACCEPTED = 7119;
    private const int kTEXT_COPIED = 7120;
    private const int kTEXT_NO_CODE = 7121;

    // A server that keeps answering without a code would otherwise be asked for ever, behind an overlay that holds the screen.
    private const int kMOST_CODE_REQUESTS = 3;
    private const int kTEXT_SHARE_SUBJECT = 7714;
    private const int kTEXT_SHARE_BODY = 7715;

    private readonly CellList<UIInviteSlot> m_List = new(Constants.kPREFAB_UI_INVITE_SLOT);
    private readonly CellList<UIInviteMark> m_ListOfMark = new(Constants.kPREFAB_UI_INVITE_MARK);
    private SceneObject m_Root = null!;
    private ScrollView m_ScrollView = null!;
    private Grid m_Grid = null!;
    private Label m_LabelOfCount = null!;
    private Widget m_SpriteOfGauge = null!;
    private Label m_LabelOfCode = null!;
    private TextInput m_Input = null!;

    /// <summary>
    /// Looked up at each use, so a callback sees the record as it stands when the reply arrives.
    /// </summary>
    private static UserInviteData Invite => DataManager.Instance.UserInviteData;

    public override void Initialization()
    {
        base.Initialization();
        m_Root.SetActive(false);
        NetworkManager.Instance.ReqGetInviteList(() =>
        {
            m_Root.SetActive(true);
            AddInviteSlot();
            UpdateInviteCount();
            UpdateInviteCode(requests: 0);
        });
    }

    public override void OnEscapeEvent()
    {
        // Escape is ignored while UINetworkProgress is active, so the layer is not popped from
        // under it.
        if (!GameManager.Instance.IsActive<UINetworkProgress>()) GameManager.Instance.Pop<UIInvite>();
    }

    public override void DisposeObject()
    {
        m_List.Clear();
        m_ListOfMark.Clear();
        base.DisposeObject();
    }

    public void OnTouchInvite(string code)
    {
        // A wrong length and the player's own code get the same toast, and nothing is sent.
        if (code.Length != kINVITE_CODE_LENGTH || code == Invite.INVITE_CODE)
        {
            Toast.Show(kTEXT_INVALID_CODE);
        }
        else if (Invite.DT == 0)
        {
            // Reached only while DT is 0, which stands for no friend's code entered yet.
            EventTrackingManager.Instance.ButtonEventLog(EventTrackingManager.kBUTTON.InviteFriend);
            NetworkManager.Instance.ReqInputInviteCode(code, () => Toast.Show(kTEXT_ACCEPTED));
        }
        else
        {
            Toast.Show(kTEXT_ALREADY_ENTERED);
        }
    }

    public void OnTouchCopyInviteCode()
    {
        if (IsWithoutCode()) return;
        UtilManager.Instance.Clipboard = Invite.INVITE_CODE;
        Toast.Show(kTEXT_COPIED);
    }

    public void OnTouchShareInviteCode()
    {
        if (IsWithoutCode()) return;
        ShareContents.Instance.Text(
            TextManager.Instance.GetBundleText(kTEXT_SHARE_SUBJECT, Invite.INVITE_CODE),
            TextManager.Instance.GetBundleText(kTEXT_SHARE_BODY));
    }

    private static bool IsWithoutCode()
    {
        if (Invite.INVITE_CODE.Length > 0) return false;
        Toast.Show(kTEXT_NO_CODE);
        return true;
    }

    private void OnTouchSubmit() => OnTouchInvite(m_Input.Value);

    private void AddInviteSlot()
    {
        var rows = UtilManager.Instance.ParseToBundleJson<InvitationRewardData>(kBUNDLE.Scripts, "Scripts/INVITATION_REWARD");
        foreach (var row in rows) m_List.Add(m_Grid).UpdateUI(row);
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();

        // A second pass, because GaugeWidthAt needs the largest quantity of all slots: marks
        // placed during the first pass would be scaled by only the rows added so far.
        foreach (var row in rows)
        {
            var mark = m_ListOfMark.Add(m_SpriteOfGauge);
            mark.UpdateUI(row.INVITE_QTY);
            mark.Transform.Position = new Vector2(GaugeWidthAt(row.INVITE_QTY), 0);
        }
    }

    private void UpdateInviteCount()
    {
        var count = Invite.RECOMMENDER.Count;
        m_LabelOfCount.Text = count.ToString("00");
        m_SpriteOfGauge.Enabled = count > 0;
        if (count > 0) m_SpriteOfGauge.Width = (int)GaugeWidthAt(count);
    }

    /// <summary>
    /// Runs again from each reply until a code is there. Starting from 0, requests go out at 0, 1
    /// and 2, and the call with 3 gives up with a log entry and a toast.
    /// </summary>
    private void UpdateInviteCode(int requests)
    {
        m_LabelOfCode.Text = Invite.INVITE_CODE;
        if (Invite.INVITE_CODE.Length > 0) return;

        if (requests < kMOST_CODE_REQUESTS)
        {
            NetworkManager.Instance.ReqCreateInviteCode(() => UpdateInviteCode(requests + 1));
        }
        else
        {
            Log.Warning($"The server answered {requests} requests for an invite code without an INVITE_CODE.");
            Toast.Show(kTEXT_NO_CODE);
        }
    }

    private float GaugeWidthAt(int count)
    {
        // The appended 1 keeps Max from throwing on an empty list and the divisor from being 0. If
        // the largest quantity is 10, a count of 5 gives 0.5 * 518 = 259, and a count of 12 is
        // capped at 518.
        var most = m_List.Select(slot => slot.GetInviteQty()).Append(1).Max();
        return MathF.Min(count / (float)most, 1) * kMAX_GAUGE_WIDTH;
    }
}
