/*
 * Fills a cell with a mail's title, a shortened message, its received date and the marks for
 * unread and unclaimed mail, and opens the detail popup on a touch. UpdateUI must run before the
 * mail is read or touched, since Mail throws while the cell is empty, and DisposeObject empties it
 * before pooling.
 */
using System.Globalization;

namespace Tidelight;

/// <summary>One mail in the mail box.</summary>
public sealed class UIMailSlot : SObject
{
    private const int kTEXT_RECEIVED = 7026;

    private Color kWARNING_COLOR = Color.White;
    private Color kNORMAL_COLOR = Color.White;
    private Mail? m_Mail;
    private Widget m_SpriteOfNew = null!;
    private Label m_LabelOfTitle = null!;
    private Label m_LabelOfMessage = null!;
    private Label m_LabelReceive = null!;
    private SceneObject m_RootOfReward = null!;

    public Mail Mail => m_Mail ?? throw new InvalidOperationException("The cell holds no mail.");

    /// <summary>Whether the mail has a reward that is still to be claimed.</summary>
    public bool IsObtainItem => Mail is { REWARD.Count: > 0, OBTAIN_DT: 0 };

    public void UpdateUI(Mail mail)
    {
        m_Mail = mail;
        Object.Name = mail.MAIL_ID.ToString(CultureInfo.InvariantCulture);

        var data = DataManager.Instance;
        var expiresSoon = NetworkManager.Instance.GetRemainSec(mail.EDDT) < data.GetValueData(Constants.kVALUE_MAIL_WARNING_TIME);
        var received = mail.STDT.ParseToLocalTime().ToString("yy/MM/dd", CultureInfo.InvariantCulture);
        m_LabelReceive.Color = expiresSoon ? kWARNING_COLOR : kNORMAL_COLOR;
        m_LabelReceive.Enabled = mail.STDT > 0 && mail.STDT.IsPossibleTime();
        m_LabelReceive.Text = TextManager.Instance.GetBundleText(kTEXT_RECEIVED, received);

        var text = data.GetLocalizationMailData(mail);
        m_LabelOfTitle.Text = text.TITLE;
        ShowBeginning(text.MESSAGE);
        m_SpriteOfNew.Object.SetActive(mail.OPEN_DT == 0);
        m_RootOfReward.SetActive(IsObtainItem);
        Show();
    }

    public void OnTouchOpenMail()
    {
        Sfx.Play(kSOUND.CONFIRM);
        // Open uses this local, so a cell that is pooled or refilled before the reply comes still
        // opens the mail that was touched.
        var mail = Mail;
        if (mail.OPEN_DT == 0) NetworkManager.Instance.ReqOpenMail(mail.MAIL_ID, Open);
        else Open();

        void Open() => UIMailDetailPopup.Open(UIMailDetailPopup.kSTATE.Detail, mail);
    }

    public override void DisposeObject()
    {
        m_Mail = null;
        PoolManager.Instance.Push(this);
    }

    // A long message is cut after its last word that fits, where the label alone would shrink it beyond reading.
    private void ShowBeginning(string message)
    {
        const int mostWords = 24;
        // A null separator splits at white space, and empty entries are dropped, so line breaks
        // and runs of spaces become single spaces.
        var words = message.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // Starts with the longest beginning allowed and drops a word per round: 30 words are tried
        // as 24 with an ellipsis, then 23, and so on.
        for (var count = Math.Min(words.Length, mostWords); ; count--)
        {
            m_LabelOfMessage.Text = string.Join(' ', words[..count]) + (count < words.Length ? "…" : "");
            // The label has shrunk its text while the laid-out size is below FontSize. Stopping at
            // one word or none ends the loop even if that still does not fit.
            if (count <= 1 || m_LabelOfMessage.Layout.Style.Size >= m_LabelOfMessage.FontSize) return;
        }
    }
}
