using Velmora;
using Marker = Velmora.VNStoryData.kESCAPE;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Follows every way through one script as the interpreter would: each must end, and each line must be on one.</summary>
/// <param name="lines">The script's lines by their INDEX.</param>
/// <param name="options">The choice table by GROUP_CODE.</param>
/// <param name="isBuiltIn">The built-in prologue ends on the split marker, and nothing else does.</param>
internal sealed class BranchCheck(Dictionary<int, Row<VNStoryData>> lines, ILookup<int, Row<VNSelectData>> options, bool isBuiltIn)
{
    private readonly HashSet<int> _reached = [];
    private bool _canEnd;

    // A choice without options stops every way through it, which says nothing more about the lines after it.
    private bool _isCut;

    public void Run(Place episode)
    {
        Follow(lines.GetValueOrDefault(1), branch: null);
        if (_isCut) return;
        if (!_canEnd) episode.ReportConsequence($"The episode can't end: no way through its script reaches a closing marker ({(isBuiltIn ? "ESCAPE 3 on its last line" : "ESCAPE 1 or 4")}).");

        // One report for each run of lost lines.
        foreach (var (index, line) in lines.Where(line => !_reached.Contains(line.Key)))
        {
            if (_reached.Contains(index - 1) || !lines.ContainsKey(index - 1)) line.Place.ReportConsequence($"The line with INDEX {index} can't be reached.");
        }
    }

    private static int BranchOf(Row<VNStoryData> line) => line.Value.SCRIPT.SELECT_TYPE;

    private void Follow(Row<VNStoryData>? start, Row<VNSelectData>? branch)
    {
        for (var row = start; row != null; row = Next(row))
        {
            var (line, place) = row;
            if (BranchOf(row) == 0)
            {
                if (branch is { Value.BAD_ENDING: true }) branch.Place.Report("The option is a BAD_ENDING, but its branch goes on.");
                branch = null;
            }
            if (!_reached.Add(line.INDEX)) return;

            if (line.SELECT.GROUP_CODE != 0)
            {
                FollowChoice(row);
                return;
            }
            if (line.INFERENCE.GROUP_CODE != 0)
            {
                // A solved search shows one more line and finishes the episode.
                _reached.Add(line.INDEX + 1);
                _canEnd = true;
                return;
            }
            if (line.ESCAPE == Marker.Failure)
            {
                // A retry goes back to the last choice, and a resume leaves out the options that are marked.
                if (branch is not { Value.BAD_ENDING: true })
                    place.Report("A bad ending must lie in the branch of a BAD_ENDING option.");
                return;
            }
            if (Closes(line))
            {
                _canEnd = true;
                return;
            }
        }
    }

    private bool Closes(VNStoryData line) => isBuiltIn
        ? line.ESCAPE == Marker.PrologueSplit && !lines.ContainsKey(line.INDEX + 1)
        : line.ESCAPE is Marker.Success or Marker.Ending;

    private void FollowChoice(Row<VNStoryData> question)
    {
        var (line, place) = question;
        var group = options[line.SELECT.GROUP_CODE].ToList();
        if (group.Count == 0)
        {
            place.Report($"SELECT.GROUP_CODE {line.SELECT.GROUP_CODE}: There is no option of choice group {line.SELECT.GROUP_CODE} in SELECT.");
            _isCut = true;
        }
        if (BranchOf(question) != 0) place.Report("A choice can't be offered inside a branch.");

        var taken = new HashSet<int>();
        foreach (var option in group)
        {
            var index = option.Value.BUTTON_INDEX;
            var isAmongBranches = index > line.INDEX && Enumerable.Range(line.INDEX + 1, index - line.INDEX)
                .All(between => lines.TryGetValue(between, out var row) && BranchOf(row) != 0);
            if (!isAmongBranches || BranchOf(lines[index - 1]) == BranchOf(lines[index]) || !taken.Add(BranchOf(lines[index])))
            {
                option.Place.Report($"BUTTON_INDEX {index} does not begin a branch of its own after the choice at INDEX {line.INDEX} ({place}).");
                continue;
            }
            _reached.Add(index);
            Follow(Next(lines[index]), option);
        }
    }

    // The line that a tap leads to: the next of the same branch, else the next of the trunk.
    private Row<VNStoryData>? Next(Row<VNStoryData> from)
    {
        var index = from.Value.INDEX + 1;
        if (lines.TryGetValue(index, out var next) && BranchOf(next) == BranchOf(from)) return next;
        if (next != null && BranchOf(from) == 0) next.Place.Report("The trunk runs into this branch without a choice.");

        while (lines.TryGetValue(index, out next) && BranchOf(next) != 0) index++;
        if (next == null) from.Place.ReportConsequence($"The episode can't end: this line has no closing marker (ESCAPE), and no line has INDEX {index}.");
        return next;
    }
}
