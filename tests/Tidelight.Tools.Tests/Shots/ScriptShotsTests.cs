/*
 * Photographs scripts into a temporary folder and compares the file names with the expected lines,
 * so that a missing picture and one too many both show.
 */
using Tidelight.Tools.Shots;
using Velmora.Driver;

namespace Tidelight.Tools.Tests.Shots;

public sealed class ScriptShotsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Each_line_that_a_player_reads_is_one_picture()
    {
        var photographer = new Photographer(new DriverOptions(), _folder.FullName, "night_rudo", scale: 0.25f);

        Assert.Single(ScriptShots.Find(["night_rudo"])).Take(photographer);

        // Three-digit numbers make the order of names the order of lines.
        Assert.Equal([.. Enumerable.Range(1, 14).Select(line => $"night_rudo-{line:000}.png")],
            _folder.GetFiles().Select(file => file.Name).Order());
        Assert.Empty(photographer.Remarks);
    }

    [Fact]
    public void A_gift_talk_is_a_picture_for_each_line_and_one_for_its_end()
    {
        var photographer = new Photographer(new DriverOptions(), _folder.FullName, "gift_tea", scale: 0.25f);

        Assert.Single(ScriptShots.Find(["gift_tea"])).Take(photographer);

        // Ordinal order puts digits before letters, so the closing picture sorts after the
        // numbered ones.
        Assert.Equal([.. Enumerable.Range(1, 6).Select(line => $"gift_tea-{line:000}.png"), "gift_tea-end.png"],
            _folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal));
        Assert.Empty(photographer.Remarks);
    }

    [Fact]
    public void Scripts_are_found_by_their_files_and_unknown_ones_are_named_beside_those_that_exist()
    {
        // The prologue comes first though it was asked for last: the result does not follow the
        // order of the request.
        Assert.Equal(["prologue_opening", "episode_1"], ScriptShots.Find(["episode_1", "prologue_opening"]).Select(taker => taker.Name));

        // "gift_teas" is one letter away from the real gift_tea, so names must match whole, and
        // both unknown names share one message.
        var error = Assert.Throws<ToolException>(() => ScriptShots.Find(["episode_1", "episode_9", "gift_teas"]));
        Assert.StartsWith("No episode reads the script episode_9, gift_teas; these do: prologue_opening, prologue, episode_1,", error.Message);
    }
}
