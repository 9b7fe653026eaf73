/*
 * Holds the typed text in Value and mirrors it, or the hint, into the label. Insert and PressKey
 * edit only at the end of the text and go through Value's setter, which cleans and cuts it,
 * refreshes the label and then raises Change. The world's input holds the focus; the caret is made
 * by the first refresh that finds a label.
 */
using System.Globalization;

namespace Velmora.Engine.Widgets;

/// <summary>A one-row text field. It writes into the first label below it, whose own text is the hint shown while empty.</summary>
public sealed class TextInput : Control
{
    private const float BlinkSeconds = 0.5f;

    private Label? _label;
    private Box? _caret;
    private string? _hint;
    private float _alpha;

    public event Action<string>? Change;

    public event Action<string>? Submit;

    /// <summary>The most letters that the field takes; 0 for no limit.</summary>
    public int Limit { get; set; }

    public string Value
    {
        get;
        set
        {
            // Dropping control characters removes line breaks too. The limit counts text elements,
            // so a letter with its combining accent counts as one and is not cut apart.
            var text = new StringInfo(string.Concat(value.Where(letter => !char.IsControl(letter))));
            var kept = Limit > 0 && text.LengthInTextElements > Limit ? text.SubstringByTextElements(0, Limit) : text.String;
            if (kept == field) return;
            field = kept;
            Refresh();
            Change?.Invoke(kept);
        }
    } = "";

    public override bool IsWired => true;

    private bool HasFocus => Object.World.Input.Focused == this;

    public void Focus() => Object.World.Input.Focused = this;

    internal void Insert(string text) => Value += text;

    internal void PressKey(Key key)
    {
        // Any key but paste and enter deletes the last text element, which may be several chars.
        if (key == Key.Paste) Insert(App.Clipboard.Trim());
        else if (key == Key.Enter) Submit?.Invoke(Value);
        else if (Value != "") Value = Value[..StringInfo.ParseCombiningCharacters(Value)[^1]];
    }

    internal void Refresh()
    {
        _label ??= Object.GetInChildren<Label>().FirstOrDefault();
        if (_label == null || _label.IsDestroyed) return;
        // Runs once, before the label's text is overwritten; with tags off, typed brackets stay
        // visible.
        if (_hint == null) (_hint, _alpha, _label.ReadsTags) = (_label.Text, _label.Alpha, false);

        var showsHint = Value == "" && !HasFocus;
        _label.Text = showsHint ? _hint : Value;
        _label.Alpha = showsHint ? _alpha / 2 : _alpha;
        _caret ??= new SceneObject("caret", _label.Transform).Add(new Box { Paint = _label.Color with { A = 1 } });
        _caret.Size = new Vector2(2, _label.FontSize * 1.1f);
        _caret.Enabled = HasFocus;
        // The share of the label's free width that lies left of the text: at 0.5, a text 80 wide
        // in a label of 200 starts at 60, and the caret stands at 143.
        var side = _label.Alignment == Alignment.ByPivot ? _label.Pivot.Fraction().X : (_label.Alignment - Alignment.Left) / 2f;
        var width = _label.Layout.Size.X;
        _caret.Transform.Position = new Vector2(_label.Area.Min.X + (_label.Width - width) * side + width + 3, _label.Area.Center.Y);
    }

    private protected override void OnActivate() => Focus();

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => _caret?.Enabled = HasFocus && Time.Game % (2 * BlinkSeconds) < BlinkSeconds;

    protected override void OnDisable()
    {
        if (HasFocus) Object.World.Input.Focused = null;
    }
}
