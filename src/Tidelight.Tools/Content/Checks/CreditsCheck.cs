using Velmora;
using Kind = Tidelight.DirectionSeqData.kTYPE;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks that the story ends where the sequence of main episodes ends: when an episode is added after the last one,
/// the marker that rolls the credits is the one thing that moves.</summary>
internal static class CreditsCheck
{
    public static void Run(Scope scope)
    {
        var rows = scope.Table<DirectionSeqData>("DIRECTION_SEQ").Where(row => row.Value.TYPE == Kind.Main).ToList();
        if (rows.MaxBy(row => row.Value.SCENE_NUMBER.CURRENT) is not { } lastRow) return;
        var (last, lastPlace) = lastRow;
        var script = $"STORY/{last.DIRECTION_FILE}";
        if (!scope.IsDamaged(script) && scope.Table<VNStoryData>(script) is { Count: > 0 } lines &&
            !lines.Exists(row => row.Value.ESCAPE == VNStoryData.kESCAPE.Ending))
        {
            lastPlace.ReportConsequence($"No line of \"{last.DIRECTION_FILE}\" has \"ESCAPE\":{(int)VNStoryData.kESCAPE.Ending}, so the credits never " +
                $"roll: end the last line of episode {last.INDEX}, the last main episode, on it.");
        }

        foreach (var episode in rows.Select(row => row.Value).Where(episode => episode != last))
        {
            var endings = scope.Table<VNStoryData>($"STORY/{episode.DIRECTION_FILE}")
                .Where(row => row.Value.ESCAPE == VNStoryData.kESCAPE.Ending);
            foreach (var (line, place) in endings)
                place.Report($"Line INDEX {line.INDEX} has \"ESCAPE\":{(int)VNStoryData.kESCAPE.Ending}, which ends the story and " +
                    $"rolls the credits, but episode {episode.INDEX} is not the last main episode: move it to the end of " +
                    $"\"{last.DIRECTION_FILE}\" ({last.INDEX}).");
        }
    }
}
