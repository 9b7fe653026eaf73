using Velmora;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks the scripts of one scope against its episode, choice, search and diary tables.</summary>
internal sealed class StoryCheck(Scope scope, Scope builtIn)
{
    private readonly LineCheck _lines = new(scope, builtIn);

    private readonly ILookup<int, Row<VNSelectData>> _options = scope.Table<VNSelectData>("SELECT")
        .By(option => option.SELECT_INDEX, "SELECT_INDEX").Values.ToLookup(row => row.Value.GROUP_CODE);

    private readonly Dictionary<int, Place> _offered = [];

    private readonly Lazy<int> _clueAnchors = new(() => Anchors.Count(builtIn, Constants.kPREFAB_UI_VN_INFERENCE, "m_ArrayOfTransformItem"));

    // A line that can't be read may be the one that offers a group.
    private bool _isLineLost;

    public void Run()
    {
        new EpisodeCheck(scope, builtIn).Run(CheckScript);
        foreach (var group in _options.Where(group => !_isLineLost && !_offered.ContainsKey(group.Key)))
            group.First().Place.ReportConsequence($"No line offers choice group {group.Key}.");
        foreach (var group in _options)
        {
            foreach (var ((option, place), order) in group.Select((row, order) => (row, order + 1)))
            {
                if (option.SELECT_INDEX != group.Key * 10 + order)
                    place.Report($"SELECT_INDEX {option.SELECT_INDEX} should be {group.Key * 10 + order}: an option's SELECT_INDEX is its GROUP_CODE times ten plus its place in the group.");
            }
        }
    }

    private void CheckScript(Row<DirectionSeqData> episode, List<Row<VNStoryData>> script)
    {
        var lines = script.By(line => line.INDEX);
        foreach (var row in script)
        {
            _lines.Run(row);
            CheckTables(row);
        }

        // Where lines are lost, doubled or missing, following the branches would only report what follows from that.
        var isLost = scope.IsDamaged($"STORY/{episode.Value.DIRECTION_FILE}");
        _isLineLost |= isLost;
        var isWhole = !isLost && lines.Count == script.Count && IsNumberedWithoutGaps(lines);

        // A gift talk is shown from top to bottom, in bubbles that grow with their text.
        if (episode.Value.TYPE == DirectionSeqData.kTYPE.Gift) return;
        if (isWhole) new BranchCheck(lines, _options, isBuiltIn: scope == builtIn).Run(episode.Place);
        var buttons = script.SelectMany(row => _options[row.Value.SELECT.GROUP_CODE])
            .Select(row => row.Value.BUTTON_INDEX).ToHashSet();
        foreach (var row in script) TalkBox.For(row.Value, isOption: buttons.Contains(row.Value.INDEX)).RequireFit(row);
    }

    // The line after a line is found by the next INDEX.
    private static bool IsNumberedWithoutGaps(Dictionary<int, Row<VNStoryData>> lines)
    {
        var expected = 1;
        foreach (var (index, (_, place)) in lines.OrderBy(line => line.Key))
        {
            if (index != expected)
            {
                place.Report($"No line has INDEX {expected}: a script's lines are numbered from 1 without gaps, and this one has INDEX {index}.");
                return false;
            }
            expected++;
        }
        return true;
    }

    private void CheckTables(Row<VNStoryData> row)
    {
        var (line, place) = row;

        // A pick is traced back to its line by the group alone.
        if (line.SELECT.GROUP_CODE is not 0 and var choice && !_offered.TryAdd(choice, place))
            place.Report($"Choice group {choice} is already offered at {_offered[choice]}.");

        if (line.INFERENCE.GROUP_CODE is not 0 and var search)
        {
            var clues = scope.Table<VNInferenceData>("INFERENCE").FindAll(clue => clue.Value.GROUP_CODE == search);
            if (clues.Count == 0) place.Report($"Search group {search} has no clue in INFERENCE.");
            foreach (var (_, cluePlace) in clues.Skip(_clueAnchors.Value))
                cluePlace.Report($"Search group {search} has more clues than the {_clueAnchors.Value} that the search screen shows.");
            var limits = scope.Table<InferenceServerData>("INFERENCE_SERVER").By(limit => limit.GROUP_CODE, "GROUP_CODE");
            if (limits.GetValueOrDefault(search) is not { Value.TIME_LIMIT: > 0 })
                place.Report($"Search group {search} has no time limit in INFERENCE_SERVER.");
        }

        var item = line.REWARD.ITEM_CODE;
        if (item != 0 && !scope.Table<DiaryData>("DIARY").Exists(entry => entry.Value.ITEM_CODE == item))
            place.Report($"Reward {item} opens no entry of DIARY.");
    }
}
