/*
 * Drives the diary screens of the game: which entries open, how a page is laid out, and how the
 * diary works with a running story. Each test sets up an account or a point in the story, taps
 * through the screens as a player would, and reads what is shown.
 */
using Tidelight.Driver;

namespace Tidelight.Tests;

public sealed class DiaryTests
{
    private const int Ticket = 401;
    private const int KeepersLog = 402;

    [Fact]
    public void Only_held_entries_open_and_a_page_without_a_picture_starts_where_it_would_be()
    {
        using var game = GameDriver.InLobby(account => account.Settled().Holding(Ticket, 1).Holding(KeepersLog, 1));
        game.TapThrough("menu", "diary");
        game.TapCell("entry_3");
        Assert.Equal((true, false), (game.Sees("hasn’t been written"), game.Sees("The Oil Sample")));

        game.TapCell("entry_2");
        // The place of this picture is kept as the measure for the page without one.
        var picture = Page().GetInChildren<Picture>().Single(picture => picture.Texture?.Name == "cut_flame").Transform.Position;
        // Y grows upwards, so the text stands below the picture.
        Assert.True(Text().Y < picture.Y);
        Assert.False(game.Sees("A blank page"));
        game.Back();

        game.TapCell("entry_1");
        Assert.Equal(picture, Text().Position);

        // Looked up anew at each use, because another page is opened in between.
        SceneObject Page() => game.Get<UIDiaryDetail>().Object;

        // The longest label is taken to be the body of the page.
        Transform Text() => Page().GetInChildren<Label>().MaxBy(label => label.Text.Length)!.Transform;
    }

    [Fact]
    public void A_timed_choice_waits_under_the_diary_and_runs_on_after_leaving_from_a_page()
    {
        using var game = GameDriver.AtChoice(group: 31);
        game.Arrange(account => account.Holding(Ticket, 1));
        game.TapThrough("diary");
        game.TapCell("entry_1");
        // Twenty seconds are more than the choice has left, as the 17 below show, so it survives
        // only if its timer stands still.
        game.Run(20);
        Assert.NotEmpty(game.Options);

        game.TapThrough("close");
        Assert.Null(game.Find<UIDiary>());
        game.RunUntil(() => game.Options.Count == 0, seconds: 17);
    }

    [Fact]
    public void An_entry_won_in_the_story_opens_at_its_page_and_the_story_goes_on_when_the_diary_closes()
    {
        using var game = GameDriver.AtLine(episode: 1010, line: 39);
        // The number of lines before the button is not fixed here, and the limit of ten taps keeps
        // a missing button from looping for ever.
        for (var taps = 0; taps < 10 && !game.CanTap("readDiary"); taps++)
        {
            game.TapStory();
            game.Run(2);
        }
        game.TapThrough("readDiary");
        game.CloseInterstitial();
        Assert.True(game.Sees("Forty-one years of the same line"));

        game.TapThrough("close");
        Assert.Equal(StoryStop.Line, game.ReadOn(toLine: 42));
    }
}
