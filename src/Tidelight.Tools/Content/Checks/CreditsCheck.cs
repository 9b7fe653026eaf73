using Velmora;
using Kind = Tidelight.DirectionSeqData.kTYPE;

namespace Tidelight.Tools.Content.Checks;

/// <summary>Checks that the story ends where the sequence of main episodes ends: when an episode is added after the last one,
/// the marker that rolls the credits is the one thing that moves.</summary>
internal static class CreditsCheck
{
    public static void Run(Scope scope)
    {
        var mains = scope.Table<DirectionSeqData>("DIRECTION_SEQ").Select(row => row.Value).Where(row => row.TYPE == Kind.Main).ToList();
        var last = mains.MaxBy(row => row.SCENE_NUMBER.CURRENT);
        foreach (var episode in mains.Where(episode => episode != last))
        {
            var endings = scope.Table<VNStoryData>($"STORY/{episode.DIRECTION_FILE}")
                .Where(row => row.Value.ESCAPE == VNStoryData.kESCAPE.Ending);
            foreach (var (line, place) in endings)
                place.Report($"Line INDEX {line.INDEX} has \"ESCAPE\":{(int)VNStoryData.kESCAPE.Ending}, which ends the story and " +
                    $"rolls the credits, but episode {episode.INDEX} is not the last main episode: move it to the end of " +
                    $"\"{last!.DIRECTION_FILE}\" ({last.INDEX}).");
        }
    }
}
