using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>What the story's tests look at and break.</summary>
internal static class StoryTestExtensions
{
    /// <summary>A list that from now on collects each story call, as "story 22".</summary>
    public static List<string> RecordStoryCalls(this GameDriver game)
    {
        var calls = new List<string>();
        game.Backend.Called += (function, values) =>
        {
            if (function.EndsWith("story", StringComparison.Ordinal)) calls.Add($"{function} {values["API_TYPE"]}");
        };
        return calls;
    }

    public static void RefuseNextCall(this GameDriver game) => game.Backend.Intercept = _ =>
    {
        game.Backend.Intercept = null;
        return Task.FromResult($$"""{"ERROR":{{Constants.kERROR_NOT_STORY_COMPLETED}}}""");
    };

    /// <summary>
    /// Resumes an episode the line before <paramref name="line"/> and goes on to it while a request of the mail box waits, and
    /// then fails; its failure is confirmed.
    /// </summary>
    public static GameDriver AtLineBehindAFailure(int episode, int line)
    {
        var badLine = new BadLine();
        var game = GameDriver.AtLine(episode, line - 1, options: new GameOptions { Line = badLine });
        badLine.Fate = _ =>
        {
            badLine.Fate = _ => default;
            return new Mishap(LosesRequest: true, Delay: 10);
        };
        NetworkManager.Instance.ReqOpenMailAll(null);
        game.Story.MoveToNext(isSkip: false);
        game.RunUntil(GameManager.Instance.IsActivePopup);
        game.Confirm();
        return game;
    }

    public static bool SeesText(this GameDriver game, int code) =>
        TextManager.Instance.GetBundleText(code) is { Length: > 0 } text && game.Sees(text);

    /// <summary>Starts an episode that has no place on the stage map, as the lobby or the memory storage would.</summary>
    public static void StartSpecial(this GameDriver game, int episode)
    {
        game.CloseLobbyOffers();
        GameManager.Instance.Hide<UILobby>();
        game.Story.PlaySpecialStory(episode);
        game.RunUntil(game.Story.IsPlay);
    }
}
