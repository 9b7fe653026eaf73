using Tidelight.Driver;
using Velmora;
using Velmora.StandIns;

namespace Tidelight.Tests;

public sealed class LobbyTests
{
    [Theory]
    [InlineData(true, new[] { nameof(UIShop), nameof(UIShopDLC), nameof(UIAttendance), nameof(UITutorialInput) })]
    [InlineData(false, new[] { nameof(UIShop), nameof(UIAttendance), nameof(UILobby) })]
    public void The_opening_chain_shows_the_time_sale_and_the_tutorial_only_to_a_new_account(bool isNew, string[] chain)
    {
        using var game = GameDriver.SignedIn();
        // Both rows set the attendance time, and attendance shows in both chains. Settled is
        // applied only to the account that is not new, and it takes UIShopDLC and UITutorialInput
        // out of the expected chain.
        game.Arrange(account => (isNew ? account : account.Settled()).Attendance.DT = game.Now);
        game.OpenLobby();

        foreach (var screen in chain)
        {
            // The check comes before Back, so the first name is what OpenLobby leaves on top, and
            // each later one is what closing its predecessor brings up.
            Assert.Equal(screen, Top);
            game.Back();
            game.RunUntilIdle();
        }
    }

    [Fact]
    public void The_chain_goes_on_past_a_sale_that_another_device_has_let_run_out()
    {
        using var game = GameDriver.SignedIn();
        game.OpenLobby();
        // The edit goes to the server's account while the first shop is already open. Closing that
        // shop must then lead past UIShopDLC to the attendance instead of stopping the chain.
        game.Server.EditAccount(FirebaseManager.Instance.GetUUID(), account => account.ShopOpenDt = 1);
        game.Back();
        game.RunUntilIdle();
        Assert.Equal(nameof(UIAttendance), Top);
    }

    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(5, 1, false)]
    public void The_review_is_asked_for_after_the_fourth_scene_until_one_is_recorded(int scene, long review, bool isAsked)
    {
        // Each row changes one value of its neighbour: scene 4 to 5 turns the request on, and a
        // review of 1 instead of 0 turns it off again.
        using var game = GameDriver.InLobby(account => account.AtScene(scene).Settled().Review = review);
        Assert.Equal(isAsked, game.Find<UIReviewPopup>() != null);
    }

    [Fact]
    public void Each_button_opens_its_screen_and_the_back_key_returns()
    {
        using var game = GameDriver.InLobby(account => account.AtScene(3).Settled());
        // One tap is enough for the whole loop, because a second would close the menu again and
        // its entries, such as "notices", could not be tapped.
        game.Tap("menu");
        foreach (var (button, screen) in new[]
        {
            ("energy", nameof(UIShopEnergy)), ("diamonds", nameof(UIShop)), ("mail", nameof(UIMail)), ("settings", nameof(UIConfig)),
            ("shop", nameof(UIShop)), ("energyShop", nameof(UIShopEnergy)), ("packages", nameof(UIShop)), ("special", nameof(UIShopDLC)),
            ("memories", nameof(UIMemoryStorage)), ("story", nameof(UIStoryStage)),
            ("notices", nameof(UINotice)), ("attendance", nameof(UIAttendance)), ("diary", nameof(UIDiary)), ("invites", nameof(UIInvite)),
        })
        {
            game.RunUntilIdle();
            game.Tap(button);
            game.RunUntilIdle();
            // The button's name stands on both sides of the comparison only so that a failure
            // tells which entry of the table broke.
            Assert.Equal((button, screen), (button, Top));
            game.Back();
            // Offers may lie over the lobby after the return, and they have to be closed before
            // the lobby can be on top.
            game.CloseLobbyOffers();
            Assert.Equal((button, nameof(UILobby)), (button, Top));
        }
    }

    [Fact]
    public void The_scenery_shows_the_episode_number_and_the_characters_whose_ending_is_cleared()
    {
        using var game = GameDriver.InLobby(account => account.AtScene(10).Cleared(5003).Settled());
        var sprites = game.Get<UILobbyBG>().Object.GetInChildren<Sprite>().Select(sprite => sprite.SpriteName);

        Assert.Equal(["imagefont_0", "imagefont_6"], sprites.Where(name => name.StartsWith("imagefont")));
        // Only ending 5003 is cleared, which accounts for character 3; character 1 is expected
        // without an ending of its own in the list. Order makes the check independent of the order
        // in which the slots are found.
        Assert.Equal([1, 3], game.World.FindAll<UILobbyBgSlot>().Where(slot => slot.IsLive).Select(slot => slot.CharCode).Order());
    }

    [Theory]
    [InlineData(10, new[] { "imagefont_0", "imagefont_6" })]
    [InlineData(11, new string[0])]
    public void The_story_button_stops_giving_a_number_once_the_last_episode_is_cleared(int scene, string[] digits)
    {
        using var game = GameDriver.InLobby(account => account.AtScene(scene).Settled());
        // Only live sprites count, so digits that are hidden but still exist pass as gone.
        var sprites = game.Get<UILobbyBG>().Object.GetInChildren<Sprite>().Where(sprite => sprite.IsLive).Select(sprite => sprite.SpriteName);

        Assert.Equal(digits, sprites.Where(name => name.StartsWith("imagefont")));
        Assert.Equal(digits.Length == 0, game.Sees("Every episode read"));
    }

    [Fact]
    public void Every_figure_stands_inside_the_screen_with_its_face_clear_of_the_open_menu()
    {
        using var game = GameDriver.InLobby(account => account.AtScene(11).Cleared(5002, 5003, 5004).Settled());
        game.Tap("menu");
        game.Run(1);
        var tray = game.Get<UIFloatingMenu>().Object.Find("tray")!.Widget!;
        var menu = tray.Area.Transformed(tray.ToScreen);

        var figures = game.World.FindAll<UILobbyBgSlot>().Where(slot => slot.IsLive).Select(slot => Figure(slot.Object.Get<Picture>()!)).ToList();
        Assert.Equal(4, figures.Count);
        var width = game.World.Settings.ScreenSize.X;
        Assert.All(figures, figure => Assert.True(figure.Min.X >= 0 && figure.Max.X <= width, $"{figure} is cut by an edge."));
        // The face is taken to be one point, at the middle of the figure's width and 12% of its
        // height below the top. A figure 1000 high whose top is at 1100 is tested at 980.
        Assert.DoesNotContain(figures, figure => menu.Contains(new Vector2(figure.Center.X, figure.Max.Y - figure.Size.Y * 0.12f)));

        // The part of the picture that is not transparent, on the screen.
        static Area Figure(Picture picture)
        {
            var (texture, area) = (picture.Texture!, picture.Area);
            var pixels = texture.GetPixels();
            // Pixels with an alpha of 25 or less count as transparent. The index runs row by row,
            // so in a texture 100 wide pixel 250 is column 50 of row 2. A picture without any
            // opaque pixel would make Min and Max throw.
            var opaque = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].A > 25).ToList();
            var (columns, rows) = (opaque.Select(i => i % texture.Width).ToList(), opaque.Select(i => i / texture.Width).ToList());
            var scale = area.Size / new Vector2(texture.Width, texture.Height);
            // Row 0 lies at the top edge while Y grows upwards, so the largest row gives the lower
            // bound. The added 1 reaches the far side of the last pixel. With a scale of 2 and
            // opaque rows 1 to 7, the area runs from Max.Y - 16 to Max.Y - 2.
            var local = new Area(
                new Vector2(area.Min.X + columns.Min() * scale.X, area.Max.Y - (rows.Max() + 1) * scale.Y),
                new Vector2(area.Min.X + (columns.Max() + 1) * scale.X, area.Max.Y - rows.Min() * scale.Y));
            return local.Transformed(picture.ToScreen);
        }
    }

    [Fact]
    public void A_memory_that_comes_next_is_marked_and_the_story_button_leads_to_it()
    {
        using var game = GameDriver.InLobby(account => account.AtScene(2).Settled());
        Assert.True(game.Get<UILobby>().Object.Find("newMemory")!.IsActive);

        game.Tap("story");
        game.RunUntilIdle();
        game.Tap("OK");
        Assert.Equal(nameof(UIMemoryStorage), Top);
        Assert.Null(game.Find<UIFloatingMenu>());
    }

    [Fact]
    public void The_offer_buttons_go_when_their_windows_end()
    {
        using var game = GameDriver.SignedIn();
        game.Arrange(account => account.Tutorial[(int)TutorialData.kTYPE.Lobby] = game.Now);
        game.OpenLobby();
        game.CloseLobbyOffers();

        // The entries are one day apart: both offers at the start, only the time sale after one
        // day, neither after two. StayAway comes last in the loop so that the first check sees the
        // starting day.
        foreach (var expected in new[] { (true, true), (false, true), (false, false) })
        {
            game.Run(1.1f);
            Assert.Equal(expected, (game.CanTap("welcomeOffer"), game.CanTap("timeSale")));
            game.StayAway(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void An_owned_special_episode_is_played_from_its_button()
    {
        // Holding the DLC item makes the difference: without it the same button at the same scene
        // opens UIShopDLC.
        using var game = GameDriver.InLobby(account => account.AtScene(3).Holding(kITEM.DLC, 1).Settled());
        game.Tap("special");
        game.RunUntilIdle();
        game.Tap("OK");
        game.RunUntilIdle();

        Assert.Null(game.Find<UILobby>());
        Assert.Equal(DirectionSeqData.kTYPE.DLC, StoryManager.Instance.GetCurrentDirection()?.TYPE);
    }

    [Fact]
    public void The_menu_passes_its_notice_dot_to_the_entry_and_keeps_invites_locked_at_first()
    {
        using var game = GameDriver.InLobby(account => account.AtScene(1).Settled());
        var menu = game.Get<UIFloatingMenu>().Object;
        (bool, bool) Dots() => (menu.Find("newInMenu")!.IsActive, menu.Find("newNotice")!.IsActive);
        Assert.Equal((true, false), Dots());

        game.Tap("menu");
        game.RunUntilIdle();
        // With the menu open the dot moves from the menu button to the notices entry, so exactly
        // one of the two is lit until the notices are read.
        Assert.Equal((false, true), Dots());
        game.Tap("invites");
        game.RunUntilIdle();
        Assert.True(game.Sees("finish episode 1"));
        Assert.Null(game.Find<UIInvite>());

        game.Tap("notices");
        game.RunUntilIdle();
        game.Back();
        game.Tap("menu");
        game.RunUntilIdle();
        Assert.Equal((false, false), Dots());
        // This proves that the menu is closed again, so the dark menu button above is not just the
        // state of an open menu.
        Assert.False(game.CanTap("notices"));
    }

    [Theory]
    [InlineData("OK", true)]
    [InlineData("Cancel", false)]
    public void The_back_key_asks_before_it_schedules_the_reminders_and_quits(string answer, bool quits)
    {
        using var game = GameDriver.StartedInLobby();
        game.Back();
        game.RunUntilIdle();
        game.Tap(answer);
        // Both effects must follow the answer together: OK quits with at least one reminder
        // scheduled, and Cancel does neither.
        Assert.Equal((quits, quits), (game.World.IsQuitting, game.Service<NotificationsStandIn>().Scheduled.Count > 0));
    }

    [Fact]
    public void The_free_button_pays_what_the_offerwall_gives()
    {
        using var game = GameDriver.StartedInLobby();
        game.CloseLobbyOffers();
        var diamonds = game.Diamonds;
        game.Tap("free");
        var reward = game.FinishOfferwall();
        // Waiting for any change, and not for the right sum, lets a wrong payment fail in the
        // comparison below with both numbers.
        game.RunUntil(() => game.Diamonds != diamonds);
        Assert.Equal(diamonds + reward, game.Diamonds);
    }

    [Fact]
    public void Logging_out_over_the_opening_shop_ends_the_chain()
    {
        using var game = GameDriver.AtTitle(account => account.AtScene(1).Settled());
        foreach (var button in new[] { "start", "settings", "logOut", "OK" })
        {
            // Each button belongs to a screen that the tap before it brings up, so the loop waits
            // until it can be tapped.
            game.RunUntil(() => game.CanTap(button));
            game.Tap(button);
        }

        game.RunUntilIdle();
        Assert.Equal(nameof(UILoginPopup), Top);
        Assert.Null(game.Find<UIAttendance>());
    }

    /// <summary>
    /// Looked up anew at each use, and null when there is no layer. The bare type name is what the
    /// nameof values in the tests are compared with.
    /// </summary>
    private static string? Top => GameManager.Instance.GetTopLayer()?.GetType().Name;
}
