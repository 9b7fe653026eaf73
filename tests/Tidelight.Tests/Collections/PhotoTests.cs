/*
 * Checks which episode photos can be opened, how the photo view reacts to the back key, and how
 * sharing saves a picture and pays its reward. xUnit builds the class anew for each test, so the
 * constructor gives each one its own game at scene 1 with Rudo's page open. Dispose closes that
 * game.
 */
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class PhotoTests : IDisposable
{
    private const string RewardOffer = "Share on all three";

    private readonly GameDriver _game = GameDriver.InLobby(account => account.Settled().AtScene(1));

    public PhotoTests()
    {
        _game.CloseLobbyOffers();
        _game.OpenMemoriesOf(kCHARACTER.Rudo);
    }

    private string Folder => Path.Combine(_game.World.Settings.DataFolder, UISharing.kFOLDER_NAME);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_a_cleared_episode_opens_its_photo_and_the_back_key_first_brings_the_controls_back()
    {
        _game.TapCell("photo_1020");
        Assert.True(_game.Sees("Finish its episode"));
        Assert.Null(_game.Find<UIMemoryPhoto>());

        // At scene 1 episode 1000 is cleared and 1020 is not.
        _game.TapCell("photo_1000");
        _game.TapThrough("hide");
        Assert.False(_game.CanTap("share"));
        _game.Back();
        Assert.True(_game.CanTap("share"));
        _game.Back();
        Assert.Null(_game.Find<UIMemoryPhoto>());
    }

    [Fact]
    public void Sharing_saves_the_picture_and_pays_once_all_three_networks_have_had_it()
    {
        var (diamonds, file) = (_game.Diamonds, Path.Combine(Folder, "Share_ill_arrival.png"));
        _game.TapCell("photo_1000");
        // The repeated Twitter tap counts once: after two networks the offer still stands and no
        // diamonds have come.
        _game.TapThrough("share", "Twitter", "Twitter", "Facebook");
        Assert.NotNull(Texture.Decode(File.ReadAllBytes(file)));
        Assert.Equal((true, true, diamonds), (_game.Sees(file), _game.Sees(RewardOffer), _game.Diamonds));

        // Instagram completes the three and pays; its second tap must not pay again.
        _game.TapThrough("Instagram", "Instagram");
        var reward = DataManager.Instance.GetValueData(Constants.kVALUE_SHARE_ILLUST_REWARD);
        Assert.Equal((false, diamonds + reward), (_game.Sees(RewardOffer), _game.Diamonds));
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_does_not_count_as_shared()
    {
        // A plain file under the folder's name keeps the folder from being created, so saving
        // fails.
        File.WriteAllText(Folder, "A file is in the folder's way.");
        _game.TapCell("photo_1000");
        _game.TapThrough("share", "Twitter");

        Assert.True(_game.Sees("couldn’t be saved"));
        Assert.Empty(_game.User.SHARE.TWITTER);
    }
}
