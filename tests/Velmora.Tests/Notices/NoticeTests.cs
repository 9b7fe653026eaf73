/*
 * Tests the notice board UINotice with a game rig and a loopback file server, both new for each
 * test. Notice puts a picture on the server and returns the row that points to it, and Open shows
 * the rows on a new board. The tests then read slot positions, opened links, server requests or
 * the file in the cache.
 */
namespace Velmora.Tests;

public sealed class NoticeTests : IDisposable
{
    private readonly FrameworkRig _game = new();
    private readonly LoopbackFiles _server = new();

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Notices_in_force_are_stacked_in_order_and_open_their_links()
    {
        Open(
        [
            Notice("c", order: 4, height: 100),
            Notice("a", order: 1, height: 300),
            new() { IMAGE_PATH = $"{_server.Url}/missing.png", ORDER_BY_ASC = 2 },
            Notice("b", order: 3, height: 200),
            new() { PLATFORM = "IOS" },
            new() { STDT = 1, EDDT = 2 },
        ]);

        var slots = _game.Get<ScrollView>().Transform.Children;
        // The missing picture adds no height, so b shares its offset: a at 0, the gap at -300, b
        // at -300 and c at -300 - 200 = -500. The IOS row and the row that spans 1 to 2 get no
        // slot.
        Assert.Equal([0, -300, -300, -500], slots.Select(slot => slot.Y));
        _game.Tap(slots[2].Object);
        Assert.Equal(["https://example.org/b"], _game.Host.OpenedLinks);
    }

    [Fact]
    public void A_picture_is_fetched_once_unless_its_cached_copy_is_damaged()
    {
        List<NoticeData> notices = [Notice("a", order: 1, height: 50)];
        Assert.True(UINotice.IsNewNotice(notices, 10));

        Open(notices);
        Open(notices);
        Assert.Single(_server.Requests);
        Assert.False(UINotice.IsNewNotice(notices, 10));

        // Overwriting the file behind the cache path must make the notice new again and cost
        // exactly one more request.
        File.WriteAllText(UINotice.GetNoticeLocalPath(notices[0].IMAGE_PATH) + "_IMAGE", "damaged");
        Assert.True(UINotice.IsNewNotice(notices, 10));
        Open(notices);
        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal(50, _game.Get<UINoticeSlot>().GetTextureHeight());
    }

    /// <summary>
    /// Without ".png" the first name is just "..", so the extension alone does not make a name
    /// plain.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/...png")]
    [InlineData(@"https://example.org/..\..\preferences.png")]
    [InlineData("https://example.org/picture.jpg")]
    [InlineData("file:///home/player/private.png")]
    [InlineData("//example.org/share/picture.png")]
    public void A_picture_without_a_web_address_and_a_plain_name_has_no_place_in_the_cache(string address) =>
        Assert.Null(UINotice.GetNoticeLocalPath(address));

    [Fact]
    public void A_board_without_notices_closes_at_once()
    {
        Open([new() { PLATFORM = "IOS" }]);
        Assert.False(GameManager.Instance.HasKey<UINotice>());
    }

    private NoticeData Notice(string name, int order, int height)
    {
        _server.Files[name + ".png"] = Texture.FromPixels(600, height, new Pixel[600 * height]).EncodePng();
        return new() { IMAGE_PATH = $"{_server.Url}/{name}.png", ORDER_BY_ASC = order, AOS_URL = $"https://example.org/{name}" };
    }

    private void Open(List<NoticeData> notices)
    {
        // A board from an earlier call goes first. RunUntilIdle then lets the pictures settle
        // before the caller asserts.
        _game.Back();
        GameManager.Instance.Push<UINotice>(board => board.UpdateUI(notices, 10), "Prefabs/UI/Notice/UINotice");
        _game.RunUntilIdle();
    }
}
