using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tools.Shots;

/// <summary>Every line of every branch of one script, once its text and effects have settled, as a player reads it.</summary>
public static class ScriptShots
{
    private const float LongestEffect = 10;
    private const float Frame = 0.1f;

    /// <summary>The episodes of the named scripts; a gift talk has no lines of its own to read.</summary>
    public static List<DirectionSeqData> Find(string[] names)
    {
        var readable = AccountSetup.ReadTable<DirectionSeqData>("DIRECTION_SEQ").FindAll(row => row.TYPE != DirectionSeqData.kTYPE.Gift);
        var unknown = names.Except(readable.Select(row => row.DIRECTION_FILE)).ToList();
        if (unknown.Count > 0)
        {
            throw new ToolException($"No episode reads the script {string.Join(", ", unknown)}; these do: " +
                string.Join(", ", readable.Select(row => row.DIRECTION_FILE)) + ".");
        }
        return readable.FindAll(row => names.Contains(row.DIRECTION_FILE));
    }

    public static void Take(Photographer photographer, DirectionSeqData row)
    {
        using var game = GameDriver.ForAnyEpisode(photographer.Device);
        var shot = new HashSet<int>();
        game.BeforeReadingOn = () =>
        {
            var isShown = game.Story.GetCurrentDirection()?.INDEX == row.INDEX && GameManager.Instance.IsActive<UIScript>();
            if (!isShown || !shot.Add(game.Line)) return;
            for (var waited = 0f; waited < LongestEffect && game.Story.IsEnableDirection(); waited += Frame) game.Run(Frame);
            game.Run(Frame);
            photographer.Take(game, $"{game.Line:000}");
        };
        game.ReadEveryBranch(row);
    }
}
