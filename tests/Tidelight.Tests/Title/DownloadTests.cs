using System.Globalization;
using System.Text.RegularExpressions;
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

/// <summary>The validation screen when the loader has more, or less, to do than load the built-in bundles.</summary>
public sealed class DownloadTests : IDisposable
{
    private readonly DirectoryInfo _contentServer = Directory.CreateTempSubdirectory("tidelight-");
    private readonly string _bundles = Path.Combine(ContentFolder.Locate().Streaming, "Android");

    public void Dispose() => _contentServer.Delete(recursive: true);

    [Fact]
    public void Accepted_download_counts_the_bytes_that_have_arrived_and_then_loads()
    {
        using var game = AtDownloadPrompt();
        var sizes = BundleManager.Instance.GetDownloadSizes();
        Assert.True(game.Sees($"{sizes.Sum() / 1048576.0:f2}"));

        // A packet starts with the label at the sum of those before it.
        List<double> shown = [];
        PacketManager.OnConnect.Add(isBusy =>
        {
            var label = Regex.Match(string.Concat(game.Texts), @"Downloading\.\.\. \d+% \((.+?)MB/");
            if (isBusy && label.Success) shown.Add(double.Parse(label.Groups[1].Value, CultureInfo.CurrentCulture));
        });
        game.Tap("OK");
        game.RunUntil(() => game.Sees("Loading... 0% (0/"));
        sizes.Reverse();
        Assert.Equal(sizes.Select((_, done) => Math.Round(sizes.Take(done).Sum() / 1048576.0, 2)), shown);

        game.GetToTitle();
        Assert.Empty(game.Host.Warnings.Concat(game.Host.Errors));
    }

    [Fact]
    public void Refused_download_closes_the_game()
    {
        using var game = AtDownloadPrompt();
        game.Back();
        Assert.True(game.World.IsQuitting);
    }

    [Fact]
    public void Nothing_left_to_load_ends_the_loading()
    {
        using var game = GameDriver.SignedIn();
        game.Config.CLEAR_PROL = true;
        game.Open<UIValidClient>(Constants.kPREFAB_UI_VALID_CLIENT);
        Assert.Null(game.Find<UIValidClient>());
        Assert.Equal(1, game.Config.BUNDLE_VERSION);
    }

    // The screen only ever names the built-in folder, so the loader is turned to a server's folder behind its back.
    private GameDriver AtDownloadPrompt()
    {
        Directory.CreateSymbolicLink(Path.Combine(_contentServer.CreateSubdirectory("AOS").FullName, "1"), _bundles);
        var game = GameDriver.Start(prepare: game => game.SkipPrologue());
        game.Stepped += () => BundleManager.Instance.Initialization(1, isServer: true, _contentServer.FullName);
        game.StartUpUntil(() => GameManager.Instance.IsActivePopup());
        return game;
    }
}
