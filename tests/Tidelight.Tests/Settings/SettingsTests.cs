/*
 * Drives the settings screen, the popups about account, consent and review, and the overlay that
 * covers the screen during requests. Most tests begin with InSettings, tap as a player would, and
 * then compare the screen with Stored, the configuration read back from the saved preferences. The
 * tests on the overlay raise the busy signals themselves or let a failing ad and a sign-in
 * overlap.
 */
using Tidelight.Driver;
using Velmora;
using Velmora.Driver;
using Velmora.StandIns;

namespace Tidelight.Tests;

/// <summary>The settings and the popups about the account.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Loads anew at each use, so an assert sees what was really saved and not the copy in memory.
    /// </summary>
    private static ConfigData Stored => PreferenceManager.Instance.Load<ConfigData>(EncryptManager.kTYPE.None);

    [Fact]
    public void Switches_are_saved_at_once_and_a_refused_permission_leaves_push_off()
    {
        using var game = InSettings();
        game.Tap("push");
        game.Tap("vibration");
        Assert.False(Stored.PUSH || Stored.VIBRATION || game.Story.Vibration);

        // The refusal has to come first: it leaves the switch off, so the second tap again tries
        // to turn it on. The other way round, the second tap would turn push off and never ask.
        foreach (var isRefused in new[] { true, false })
        {
            game.Service<NotificationsStandIn>().Fails = isRefused;
            game.Tap("push");
            game.RunUntilIdle();
            Assert.Equal(!isRefused, Stored.PUSH);
            Assert.Equal(!isRefused, game.Get<UIConfig>().Object.Find("push")!.Find("on")!.IsActive);
        }
    }

    [Fact]
    public void Personalised_ads_ask_before_going_on_but_not_before_going_off()
    {
        using var game = InSettings();
        game.Tap("privacy");
        game.Tap("personalAds");
        game.Tap("Cancel");
        Assert.False(Stored.IS_PERSONAL_AD);

        game.Tap("personalAds");
        game.Confirm();
        Assert.True(Stored.IS_PERSONAL_AD && game.Ads.HasUserConsent && game.Texts.Contains("On"));

        // No Confirm follows this tap, since withdrawing consent takes effect at once.
        game.Tap("personalAds");
        Assert.False(Stored.IS_PERSONAL_AD || game.Ads.HasUserConsent);
    }

    [Theory]
    [InlineData("Korean", ".php")]
    [InlineData("Spanish", "_eng.php")]
    public void Privacy_pages_follow_the_language(string language, string ending)
    {
        // Korean pages have no suffix, and Spanish, which has no pages of its own here, gets the
        // English ones.
        using var game = InSettings(new DriverOptions { Language = language });
        game.Tap("privacy");
        game.Tap("policy");
        game.Tap("doNotSell");
        game.Confirm();
        var site = game.Server.Url;
        Assert.Equal([$"{site}c/Velmora_Use_Personal_Information.html{ending}", $"{site}other/ccpa{ending}"], game.Host.OpenedLinks);
    }

    [Fact]
    public void Coupon_is_sent_only_when_whole_and_pays_once()
    {
        using var game = InSettings();
        var (mails, calls) = (game.User.MAIL.Count, 0);
        // Counts requests to the server, to show that a code too short is turned down before
        // anything is sent.
        game.Backend.Called += (_, _) => calls++;
        game.Tap("coupon");
        Redeem("TIDELIGHT");
        Assert.True(game.Sees("no such code"));
        Assert.Equal(0, calls);

        // The refused text stayed in the field, so one more character completes it to TIDELIGHT1.
        // Success then empties the field, which is why the next call types the whole code.
        Redeem("1");
        Assert.True(game.Sees("Coupon accepted"));
        Assert.Equal("", game.Get<TextInput>().Value);

        Redeem("TIDELIGHT1");
        Assert.True(game.Sees("already used"));
        Assert.Equal("TIDELIGHT1", game.Get<TextInput>().Value);
        // One mail more after two attempts: the second use of the code paid nothing.
        Assert.Equal(mails + 1, game.User.MAIL.Count);

        void Redeem(string typed)
        {
            game.Tap("code");
            game.Type(typed);
            game.Tap("Redeem");
            game.RunUntilIdle();
        }
    }

    [Theory]
    [InlineData(true, "now linked", kLOGIN_TYPE.Facebook)]
    [InlineData(false, "couldn’t be linked", kLOGIN_TYPE.Guest)]
    public void Only_a_guest_can_link(bool isAccepted, string message, kLOGIN_TYPE stored)
    {
        using var game = InSettings();
        // Linking depends on the login type, so the guest type is set and saved first.
        game.Config.LOGIN_TYPE = (int)kLOGIN_TYPE.Guest;
        DataManager.Instance.SaveConfigData();
        FacebookManager.Instance.Initialization("test");
        game.Tap("link");
        game.Tap("facebook");
        game.AnswerSignIn(isAccepted);
        Assert.True(game.Sees(message));
        game.Confirm();
        Assert.Equal((int)stored, Stored.LOGIN_TYPE);

        game.Tap("link");
        // Once linked, the button no longer opens the popup. After a refusal the player is still a
        // guest and can try again.
        Assert.Equal(!isAccepted, game.Find<UILinkAccountPopup>() != null);
    }

    [Fact]
    public void During_an_episode_the_countdown_waits_and_there_is_no_leaving()
    {
        using var game = GameDriver.AtChoice(group: 22);
        game.Tap("settings");
        Assert.False(game.Sees("Log out"));
        game.Tap("language");
        game.Tap("Spanish");
        game.Tap("confirm");
        game.RunUntilIdle();
        Assert.True(game.Sees("can’t change language"));
        Assert.True(LocalizationSettings.Instance.IsCurrentLanguage("English"));

        game.Back();
        // Twelve seconds with the settings still open must not use up the choice. After the next
        // Back the same span is enough for the options to run out.
        game.Run(12);
        Assert.NotEmpty(game.Options);
        game.Back();
        game.RunUntil(() => game.Options.Count == 0, seconds: 12);
    }

    [Fact]
    public void Deleting_the_account_logs_out()
    {
        using var game = GameDriver.StartedInLobby();
        game.Tap("settings");
        Assert.False(game.CanTap("deleteAccount"));
        // The button can't be tapped in this state, so its handler is called directly to reach the
        // deletion.
        game.Get<UIConfig>().OnTouchDeleteAccount();
        game.Confirm();
        Assert.True(game.CanTap("guest"));
        Assert.Equal((int)kLOGIN_TYPE.None, Stored.LOGIN_TYPE);
    }

    [Theory]
    [InlineData("review", 1)]
    [InlineData("decline", 0)]
    public void Either_answer_to_the_review_request_is_recorded(string button, int links)
    {
        using var game = GameDriver.SignedIn();
        game.Open<UIReviewPopup>(Constants.kPREFAB_UI_COMMON_REVIEW_POPUP);
        game.Tap(button);
        game.RunUntil(() => game.Find<UIReviewPopup>() == null);
        Assert.Equal(links, game.Host.OpenedLinks.Count);
        // Arrange serves here to read the account: Review must be other than 0 after a refusal
        // too, though only "review" opens a link.
        game.Arrange(account => Assert.NotEqual(0, account.Review));
    }

    [Theory]
    [InlineData("15", false)]
    [InlineData("16", true)]
    public void Consent_needs_an_age_and_counts_from_sixteen(string age, bool counts)
    {
        using var game = GameDriver.SignedIn();
        game.Open<UIPrivacyPopup>(Constants.kPREFAB_UI_COMMON_PRIVACY_POPUP);
        // Back must not dismiss the popup; otherwise "continue" could not be tapped next.
        game.Back();
        game.Tap("continue");
        game.RunUntilIdle();
        Assert.True(game.Sees("choose your age first"));

        game.Tap("age");
        game.Tap(age);
        game.Tap("personalAds");
        game.Tap("continue");
        // The choice is written to the preferences by this call, so it has to come before Stored
        // is read. Both ages switch personal ads on, but at 15 the consent doesn't count and the
        // age restriction is stored instead.
        PrivacyManager.Instance.SavePrivacyConsentData();
        Assert.Null(game.Find<UIPrivacyPopup>());
        Assert.Equal((counts, !counts), (Stored.IS_PERSONAL_AD, Stored.IS_AGE_RESTRICTED_USER));
    }

    [Fact]
    public void Credits_start_again_from_below_once_their_last_line_has_left()
    {
        using var game = InSettings();
        game.Tap("credits");
        game.RunUntilIdle();
        var view = game.Get<UICredit>().Object.Find("m_ScrollView")!;
        var (roll, last) = (view.Transform.Children[0], game.Labels.Single(label => label.Text == "Thank you for playing"));
        // The highest point the last line reaches, measured in the scroll view, where 0 is the top
        // edge and minus its height the bottom. It is updated inside the wait's condition at each
        // check, until the line has passed the top and the roll has jumped back below.
        var highest = 0f;
        game.RunUntil(
            () => (highest = MathF.Max(highest, view.Transform.ToLocal(last.Transform.WorldPosition).Y)) > 0 && roll.Y < 0, seconds: 40);
        Assert.Equal(-view.Widget!.Height, roll.Y);
        // The line rose past the edge by no more than its own height, so the roll started again
        // without a long empty stretch.
        Assert.InRange(highest, 0, last.Height);
    }

    [Fact]
    public void Request_overlay_blocks_at_once_and_spins_only_for_a_long_wait()
    {
        using var game = InSettings();
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        foreach (var busy in new[] { AppLovinManager.OnConnect, TapjoyManager.OnConnect, TovrinManager.OnConnect, FirebaseManager.OnConnect })
        {
            busy.Raise(true);
            // If Back got past the overlay, it would close the settings, and "coupon" could not be
            // tapped at the end of the round.
            game.Back();
            var spinner = game.Get<UINetworkProgress>().Object.Find("m_Root")!;
            // The overlay blocks taps from the first moment, but its spinner stays hidden until
            // the 0.2 seconds below have passed.
            Assert.False(game.CanTap("coupon") || spinner.IsActive);
            game.Run(0.2f);
            Assert.True(spinner.IsActive);
            busy.Raise(false);
            Assert.True(game.CanTap("coupon"));
        }
    }

    [Fact]
    public void An_ad_that_fails_in_the_background_leaves_the_overlay_over_a_sign_in_that_still_waits()
    {
        using var game = InSettings();
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        var overlay = GameManager.Instance.GetObject<UINetworkProgress>()!.Object;
        game.StartAds();
        game.Ads.Fails = true;
        AppLovinManager.Instance.ShowRewardedVideo(null);
        // Waits until the ad has released the overlay, so that when it shows again it belongs to
        // the sign-in.
        game.RunUntil(() => !overlay.IsActive);

        // The failed video is loaded again each second, and each attempt fails while the sign-in waits.
        FirebaseManager.Instance.LinkWithGoogle(null);
        // Long enough for two of the reloads, a second apart. Neither failure may lift the overlay
        // while the sign-in sheet is open.
        game.Run(2.5f);
        Assert.True(overlay.IsActive);

        game.AnswerSignIn(accept: false);
        Assert.False(overlay.IsActive);
        Assert.True(game.CanTap("coupon"));
    }

    [Fact]
    public void The_support_mail_carries_the_client_s_own_version()
    {
        using var game = InSettings();
        game.Tap("contact");
        // The mail's text travels escaped within the link, so it is decoded before the version is
        // looked for.
        var mail = Uri.UnescapeDataString(Assert.Single(game.Host.OpenedLinks));
        Assert.Contains($"VERSION : {ClientVersion.Build} ({Constants.kVERSION})<br>", mail);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static GameDriver InSettings(DriverOptions? options = null)
    {
        var game = GameDriver.SignedIn(options: options);
        game.Open<UIConfig>(Constants.kPREFAB_UI_COMMON_CONFIG);
        return game;
    }
}
