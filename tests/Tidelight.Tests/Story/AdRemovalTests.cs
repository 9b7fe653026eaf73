/*
 * Buys ad removal in the middle of a story and checks that the screen adapts at once. One test
 * compares the heights of several screen parts before and after the banner goes and then plays on
 * without ads; the other makes sure that the diary's lit button still covers the plain one.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class AdRemovalTests
{
    [Fact]
    public void Purchase_at_a_choice_gives_the_banners_room_back_and_frees_the_video_option()
    {
        using var game = GameDriver.AtChoice(group: 42, diamonds: 150);
        SceneObject[] parts =
        [
            game.Get<UIScript>().Object.Find("m_LabelOfTalkBoxScript")!,
            game.Get<UISelect>().Options.First().Object,
            game.Get<UIStoryOption>().Object.Find("diary")!,
            game.Get<UIDebug>().Object,
        ];
        // Worked out while the banner still pushes the parts up, as the heights expected after the
        // purchase.
        var lowered = Heights().ConvertAll(height => height - Constants.kAD_BANNER_HEIGHT);
        Assert.True(game.Ads.IsBannerShown);

        game.BuyAdRemoval();
        Assert.Equal(lowered, Heights());
        Assert.False(game.Ads.IsBannerShown);

        game.Choose(421);
        Assert.Equal(38, game.Line);
        Assert.Equal(lowered[0], Heights()[0]);

        // The search ends by asking for the banner, and the episode by asking for an interstitial.
        var hasSeenAd = false;
        // Looks at every step, since an ad shown briefly would be missed by a check at the end.
        game.Stepped += () => hasSeenAd |= game.Ads.IsBannerShown || game.OpenSheet != null;
        Assert.Equal(StoryStop.End, game.FinishEpisode());
        Assert.False(hasSeenAd);

        // Measures the same objects anew on each call, rounded so that tiny float differences do
        // not matter.
        List<float> Heights() => [.. parts.Select(part => MathF.Round(part.Transform.WorldPosition.Y))];
    }

    [Fact]
    public void Purchase_at_a_new_diary_page_keeps_its_lit_button_over_the_diary_button()
    {
        using var game = GameDriver.AtLine(1010, 40, account => account.Holding(kITEM.Diamond, 150));
        game.RunUntilIdle();

        game.BuyAdRemoval();
        // Taps a point on the screen, not an object, so whatever lies on top there gets it. The
        // diary opens without a video only if the lit button has moved along.
        game.TapAt(game.CenterOf(game.Get<UIStoryOption>().Object.Find("diary")!));
        game.RunUntilIdle();

        Assert.Null(game.OpenSheet);
        Assert.True(GameManager.Instance.HasKey<UIDiary>());
    }
}
