using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>The base of tests that drive the data layer itself: a signed-in guest, and a record of what was sent.</summary>
public abstract class SignedInTest : IDisposable
{
    protected SignedInTest() => Game.Backend.Called += (function, values) => Sent.Add((function, new(values)));

    protected GameDriver Game { get; } = GameDriver.SignedIn();

    protected List<(string Function, Dictionary<string, string> Values)> Sent { get; } = [];

    protected static NetworkManager Network => NetworkManager.Instance;

    protected static DataManager Data => DataManager.Instance;

    public void Dispose() => Game.Dispose();

    protected static string Text(int code)
    {
        var text = TextManager.Instance.GetBundleText(code);
        Assert.NotEmpty(text);
        return text;
    }

    /// <summary>Answers the next call in the server's place.</summary>
    protected void AnswerOnce(string reply) => Game.Backend.Intercept = _ =>
    {
        Game.Backend.Intercept = null;
        return Task.FromResult(reply);
    };

    protected void Settle() => Game.RunUntil(() => Network.IsIdle);

    protected void Confirm()
    {
        Game.RunUntilIdle();
        Game.Tap(TextManager.Instance.GetLocalText(1000));
    }
}
