/*
 * Checks how log files are named and kept when games start one after another or side by side on
 * one data folder. Each test instance works in a temporary folder of its own, which Dispose
 * deletes.
 */
using Tidelight.Desktop;
using Velmora;

namespace Tidelight.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tidelight-");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_writes_its_own_log_and_leaves_the_first_ones_alone()
    {
        File.WriteAllText(Path.Combine(_data.FullName, "game.log"), "the run before\n");
        using (var first = new LogFile(_data.FullName))
        {
            first.Write(LogLevel.Info, "first, before");
            // The first log is still open here, so the second game has to take game.2.log. It must
            // not move game.log aside either, or the first game's later lines would go astray.
            using (var second = new LogFile(_data.FullName))
            {
                second.Write(LogLevel.Info, "second");
                first.Write(LogLevel.Info, "first, after");
                Assert.Equal(Path.Combine(_data.FullName, "game.2.log"), second.Path);
            }
        }

        Assert.Equal("the run before\n", Read("game.previous.log"));
        Assert.Contains("first, before", Read("game.log"));
        Assert.Contains("first, after", Read("game.log"));
        Assert.DoesNotContain("second", Read("game.log"));
        Assert.Contains("Another game is running", Read("game.2.log"));
        Assert.Contains("second", Read("game.2.log"));

        // Once the first has ended, the next start has game.log again.
        using var next = new LogFile(_data.FullName);
        Assert.Equal(Path.Combine(_data.FullName, "game.log"), next.Path);
        // This start has moved the first game's log to game.previous.log, replacing "the run
        // before".
        Assert.Contains("first, after", Read("game.previous.log"));
    }

    private string Read(string name) => File.ReadAllText(Path.Combine(_data.FullName, name));
}
