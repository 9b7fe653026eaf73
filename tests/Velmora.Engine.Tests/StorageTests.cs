/*
 * Tests what the engine stores and sends outside the game: preferences on the disk, links handed
 * to the host, and web requests. Each test acts through the public type and then looks at the
 * trace left behind, such as a file in the data folder or the warnings and opened links that the
 * driver's host records.
 */
using System.Net.Sockets;
using Velmora.Driver;

namespace Velmora.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly SceneDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Preferences_are_on_the_disk_at_once_and_a_damaged_file_is_set_aside()
    {
        var path = Path.Combine(App.DataFolder, "other.json");
        new Preferences(path).SetInt("lives", 3);
        // A second instance on the same path can know the value only from the disk, so this shows
        // that SetInt writes without a separate call to save.
        Assert.Equal(3, new Preferences(path).GetInt("lives"));

        File.WriteAllText(path, "{\"lives\": \"3");

        // The cut-off JSON gives empty preferences and one warning, while its text survives
        // unchanged under a longer name beside the old one.
        Assert.False(new Preferences(path).Has("lives"));
        Assert.Contains(path, Assert.Single(_game.Host.Warnings));
        Assert.Equal("{\"lives\": \"3", File.ReadAllText(Assert.Single(Directory.GetFiles(App.DataFolder, "other.json.*"))));
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:keeper@example.org?subject=a%20b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/id", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_and_mail_links_are_opened(string link, bool isOpened)
    {
        App.OpenLink(link);
        Assert.Equal(isOpened ? [link] : [], _game.Host.OpenedLinks);
    }

    [Fact]
    public void A_request_to_a_silent_server_times_out()
    {
        // Port 0 lets the system pick a free one. The listener never accepts or answers, so the
        // connection is not refused and only the timeout can end the request.
        using var silent = new TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        using var request = new WebRequest($"http://{silent.LocalEndpoint}/") { Timeout = TimeSpan.FromMilliseconds(20) }.Send();

        _game.RunUntil(() => request.IsDone);

        Assert.Contains("timed out", request.Error);
    }
}
