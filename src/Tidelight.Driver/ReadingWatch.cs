using System.Text.RegularExpressions;
using Velmora;

namespace Tidelight.Driver;

/// <summary>
/// Looks at every frame of an episode as a reader does: the lines shown must be the script's, in its order, with none left
/// out, each typed from its own text, and a choice must go on with the option that was tapped.
/// </summary>
/// <remarks>A start or a resume shows its first line wherever the player left off; only what follows it is checked.</remarks>
public sealed partial class ReadingWatch
{
    private readonly GameDriver _game;
    private readonly Dictionary<string, List<VNStoryData>> _scripts = [];
    private readonly List<VNSelectData> _options = AccountSetup.ReadTable<VNSelectData>("SELECT");
    private List<VNStoryData>? _script;
    private int _shown;
    private VNSelectData? _tapped;
    private bool _isRead;

    public ReadingWatch(GameDriver game)
    {
        _game = game;
        game.Stepped += Look;
        game.Choosing += option => _tapped = option;
        game.Tapping += () => _isRead = _shown != 0;
    }

    /// <summary>What went wrong, with the episode and the lines.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>How many lines came into view, starts and resumes included.</summary>
    public int LinesSeen { get; private set; }

    private void Look()
    {
        var story = _game.Story;
        if (!story.IsPlay() || story.GetCurrentDirection() is not { } episode)
        {
            (_shown, _script) = (0, null);
            return;
        }
        if (_script == null) (_shown, _script) = (0, ScriptOf(episode.DIRECTION_FILE));
        if (_script.Count == 0) return;

        var index = story.GetCurrentIndex();
        if (index != _shown && index != 0)
        {
            if (_shown != 0 && NextAfter(_shown) is var expected && index != expected)
                Fault(episode, $"line {index} came after line {_shown}, where line {expected} belongs");
            if (_shown != 0 && !_isRead) Fault(episode, $"line {_shown} went by before it was tapped");
            if (_shown != 0 && LineAt(_shown)?.SELECT.GROUP_CODE != 0) _tapped = null;
            (_shown, _isRead) = (index, false);
            LinesSeen++;
        }

        // An episode ends on a tap on its last line.
        if (_shown != 0 && !_isRead && _game.Find<UIFade>() != null)
            Fault(episode, $"the episode ended on line {_shown} before it was tapped");

        // What is typed must be the start of this line's own text.
        if (_game.Find<UIScript>() is { } box && box.TypedText is { Length: > 0 } typed &&
            !Tags().Replace(story.GetText(index), "").StartsWith(typed, StringComparison.Ordinal))
        {
            Fault(episode, $"line {index} shows \"{typed}\"");
        }
    }

    // The line that a tap on this one leads to, the way a player's choice and the branches go.
    private int NextAfter(int index)
    {
        var line = LineAt(index)!;
        if (line.SELECT.GROUP_CODE == 0) return Follow(line.SCRIPT.SELECT_TYPE, index + 1);
        if (_tapped is not { } option || option.GROUP_CODE != line.SELECT.GROUP_CODE)
        {
            Fault(_game.Story.GetCurrentDirection()!, $"the choice of line {index} went on without an option tapped");
            return -1;
        }
        return Follow(LineAt(option.BUTTON_INDEX)?.SCRIPT.SELECT_TYPE ?? 0, option.BUTTON_INDEX + 1);
    }

    // A line of another branch leads on to the next line of the trunk.
    private int Follow(int branch, int index)
    {
        if (branch == 0 || LineAt(index) is not { } line || line.SCRIPT.SELECT_TYPE == branch) return index;
        while (LineAt(index) is { SCRIPT.SELECT_TYPE: not 0 }) index++;
        return index;
    }

    private VNStoryData? LineAt(int index) => _script!.Find(line => line.INDEX == index);

    private List<VNStoryData> ScriptOf(string file)
    {
        // The opening of the prologue is built in, and is read before the bundles are there.
        if (!_scripts.TryGetValue(file, out var script))
            _scripts[file] = script = AccountSetup.HasTable($"STORY/{file}") ? AccountSetup.ReadTable<VNStoryData>($"STORY/{file}") : [];
        return script;
    }

    private void Fault(DirectionSeqData episode, string what)
    {
        var fault = $"{episode.DIRECTION_FILE}: {what}";
        if (Faults.LastOrDefault() != fault) Faults.Add(fault);
    }

    [GeneratedRegex(@"\[[^\]]*\]")]
    private static partial Regex Tags();
}
