/*
 * Types a line's text unit by unit into one of two labels, with or without a talk box, and reports
 * the end through the layer's end callback. UpdateUI stores the record, splits its text into
 * m_TextQueue and starts UpdateScript, which moves one unit at a time from the queue to the label.
 * FinishDirection empties the same queue at once; both ways close with EndDirection. The queue
 * must therefore be filled before the task starts, and the old task stopped before it is refilled.
 */
namespace Velmora;

/// <summary>The layer that types a line's text into a talk box under its speaker's name.</summary>
public class UIBaseScript : UIBaseVNLayer
{
    protected const string kDEFAULT_TEXT_COLOR_HEXADECIMAL = "[FFFFFF]";
    protected const float kTYPING_END_DELAY = 0.25f;
    protected const float kTYPING_DELAY = 0.025f;
    private const int kCOLOR_TAG_LENGTH = 8;

    /// <summary>
    /// A whole tag is one unit, so the label never holds half a tag while typing.
    /// </summary>
    protected readonly Queue<string> m_TextQueue = new();
    protected SceneObject m_RootOfTalkBox = null!;
    protected SceneObject m_RootOfName = null!;
    protected Label m_LabelOfName = null!;
    protected Label m_LabelOfTalkBoxScript = null!;
    protected Label m_LabelOfNoneTalkBoxScript = null!;
    protected List<VNScriptPosition> m_ListOfPosition = [];
    protected VNScriptData? m_Data;
    protected bool m_IsScriptDirection;
    protected bool m_IsEndTypingDelay;
    /// <summary>
    /// True while the default colour is the one in force, so that the next colour tag closes it
    /// first.
    /// </summary>
    private bool m_IsEnqueueColorTint;
    /// <summary>
    /// Counts open tags, starting at 1 for the colour that opens the text.
    /// </summary>
    private int m_EnqueueBBCodeSymbol;

    /// <summary>
    /// Also true when there is no record.
    /// </summary>
    private bool HasTalkBox => m_Data?.TYPE != VNScriptData.kTYPE.NoneTalkBox;

    /// <summary>What has been typed so far, without its tags.</summary>
    public string TypedText => GetLabelWithType().PlainText;

    /// <summary>Whether letters are still being typed.</summary>
    public bool GetIsScriptDirection() => m_IsScriptDirection;

    public virtual void UpdateUI(VNScriptData data, VNCharacterData? torsoCharacter, bool isSkip, Action? endCallback)
    {
        StopVNCoroutine();
        m_Data = data;
        var text = GetText();
        UpdateEndCallback(endCallback);
        if (string.IsNullOrEmpty(text))
        {
            // An empty line has nothing to type, so the callback runs at once and the story goes
            // on.
            Hide();
            ExecuteEndCallback();
            return;
        }
        EnableDirection = true;
        Show();
        SplitText(text);
        UpdateName();
        UpdateTalkBox();
        UpdateTorso(torsoCharacter);
        m_Coroutine = StartTask(UpdateScript());
    }

    public virtual void UpdateTalkBox()
    {
        m_RootOfTalkBox.SetActive(HasTalkBox);
        m_LabelOfNoneTalkBoxScript.Enabled = !HasTalkBox;
        // A type without an entry in the list puts the box at the zero position.
        if (HasTalkBox)
            m_RootOfTalkBox.Transform.Position = m_ListOfPosition.Find(place => place.TYPE == (int?)m_Data?.TYPE)?.POS ?? default;
    }

    public virtual void UpdateTorso(VNCharacterData? torsoCharacter) { }

    /// <summary>Starts decoding what the talk box of a line that is yet to come will show; it draws nothing of its own here.</summary>
    public virtual void DecodeAhead(VNScriptData data, VNCharacterData? torsoCharacter) { }

    public override void FinishDirection()
    {
        // An AUTO line cannot be cut short; it ends only when its typing does.
        if (!EnableDirection || m_Data is { AUTO: true }) return;
        GetLabelWithType().Text += string.Concat(m_TextQueue);
        m_TextQueue.Clear();
        m_IsScriptDirection = false;
        // Comes last, because the callback it runs may start the next line, which refills the
        // queue.
        EndDirection();
    }

    public override void DisposeObject() => m_Data = null;

    protected virtual string GetText() => m_Data?.TEXT ?? "";

    protected virtual void UpdateName()
    {
        var code = m_Data?.NAME_CODE ?? 0;
        m_RootOfName.SetActive(code != 0);
        if (code != 0) m_LabelOfName.Text = VNTools.GetText(code);
    }

    protected virtual Label GetLabelWithType() => HasTalkBox ? m_LabelOfTalkBoxScript : m_LabelOfNoneTalkBoxScript;

    // Hiding stops the typing, and the speaker's mouth must stop with it.
    protected override void OnDisable() => m_IsScriptDirection = false;

    /// <summary>Queues the text as letters and whole tags, with the default colour around whatever has none.</summary>
    protected void SplitText(string text)
    {
        m_TextQueue.Clear();
        (m_IsEnqueueColorTint, m_EnqueueBBCodeSymbol) = (false, 1);
        // "A[FF0000]B[-]C" is queued as [FFFFFF], A, [-], [FF0000], B, [-], [FFFFFF], C: the
        // default closes before the red and opens again after it.
        if (text.Length < kCOLOR_TAG_LENGTH || !IsColorTag(text[..kCOLOR_TAG_LENGTH])) EnqueueDefaultColor();
        for (var at = 0; at < text.Length;)
        {
            var tagLength = TryEnqueueTag(text, at, kCOLOR_TAG_LENGTH) ?? TryEnqueueTag(text, at, 3) ?? TryEnqueueTag(text, at, 4);
            // A bracket that starts no known tag is typed like any other letter.
            if (tagLength == null) m_TextQueue.Enqueue(text[at].ToString());
            at += tagLength ?? 1;
        }
    }

    /// <summary>Types the queued units, one a frame at most.</summary>
    protected IEnumerator UpdateScript()
    {
        var label = GetLabelWithType();
        (label.Text, label.WholeText) = ("", string.Concat(m_TextQueue));
        (m_IsEnqueueColorTint, m_IsScriptDirection) = (false, true);
        // A speed that is zero, negative, infinite or not a number counts as 1.
        var speed = m_Data is { SPEED: > 0 and < float.PositiveInfinity } ? m_Data.SPEED : 1;
        for (var owed = 0f; m_TextQueue.Count > 0;)
        {
            yield return null;
            owed += Time.Delta * speed;
            if (owed < kTYPING_DELAY) continue;
            // Only one unit's time is taken off, and the rest carries over. At speed 1, a frame of
            // 0.1 seconds types one unit and leaves 0.075 for the following frames.
            owed -= kTYPING_DELAY;
            label.Text += m_TextQueue.Dequeue();
        }
        m_IsScriptDirection = false;
        // The layer's direction flag is still set during this pause, so FinishDirection can end it
        // early.
        if (m_IsEndTypingDelay) yield return YieldManager.Instance.GetYield(kTYPING_END_DELAY);
        EndDirection();
    }

    /// <summary>
    /// The caller fixes the length, so [FF0000], [80] and [A] all match. [b] and [c] are hex digits
    /// too, which is why TryEnqueueTag tests the style tags first.
    /// </summary>
    private static bool IsColorTag(string unit) => unit is ['[', .. var digits, ']'] && digits.All(char.IsAsciiHexDigit);

    // The length again when a tag of that length stands there, and none when not.
    private int? TryEnqueueTag(string text, int at, int length)
    {
        if (text[at] != '[' || at + length > text.Length) return null;
        var unit = text.Substring(at, length);
        if (unit is "[b]" or "[i]" or "[u]" or "[s]" or "[c]")
        {
            m_EnqueueBBCodeSymbol++;
            m_TextQueue.Enqueue(unit);
        }
        else if (unit is "[-]" or "[/b]" or "[/i]" or "[/u]" or "[/s]" or "[/c]")
        {
            m_TextQueue.Enqueue(unit);
            // In "[b]x[/b]" under the default colour the count goes 1, 2, 1, so no colour is
            // added; only closing the outermost tag of coloured text brings the default back.
            if (--m_EnqueueBBCodeSymbol == 0 && !m_IsEnqueueColorTint) EnqueueDefaultColor();
        }
        else if (IsColorTag(unit))
        {
            if (m_IsEnqueueColorTint) m_TextQueue.Enqueue("[-]");
            m_IsEnqueueColorTint = false;
            m_TextQueue.Enqueue(unit);
        }
        else
        {
            return null;
        }
        return length;
    }

    private void EnqueueDefaultColor()
    {
        m_TextQueue.Enqueue(kDEFAULT_TEXT_COLOR_HEXADECIMAL);
        (m_IsEnqueueColorTint, m_EnqueueBBCodeSymbol) = (true, 1);
    }
}
