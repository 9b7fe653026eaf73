/*
 * Plays the lobby tutorial step by step and checks what it does to the lobby's buttons, when it
 * reports completion and what follows it. TapTutorialStep moves one step on, Lifted tells which
 * button the current step has raised, and IsComplete asks the data manager whether the tutorial is
 * recorded as done.
 */
using Tidelight.Driver;
using Velmora;

namespace Tidelight.Tests;

public sealed class TutorialTests
{
    private const int Reward = 20;

    private static bool IsComplete => DataManager.Instance.HasTutorialComplete(TutorialData.kTYPE.Lobby);

    [Theory]
    [InlineData(1280)]
    [InlineData(1440)]
    [InlineData(1560)]
    public void Every_step_lifts_its_button_and_puts_it_back(int height)
    {
        using var game = GameDriver.InLobby(options: new() { ScreenSize = new Vector2(720, height) });
        var diamonds = game.Diamonds;
        // Parent and sibling index are noted before the first step, because lifting moves a button
        // under another parent and both have to be restored.
        var places = game.World.FindAll<Button>().Where(button => button.IsLive && button.Object.Name != "skip")
            .ToDictionary(button => button, button => (button.Transform.Parent, button.Transform.SiblingIndex));
        var lifted = new List<string?>();
        // The limit of ten turns a tutorial that does not end into a failed comparison below
        // instead of an endless loop.
        while (game.Find<UITutorialInput>() != null && lifted.Count < 10)
        {
            Assert.False(IsComplete);
            lifted.Add(Lifted(game)?.Object.Name);
            game.TapTutorialStep();
        }

        // The leading null is the opening step, which lifts no button.
        Assert.Equal([null, "story", "energy", "menu", "diary", "memories", "box_9116"], lifted);
        game.TakeBoxReward();
        Assert.Equal((true, diamonds + Reward), (IsComplete, game.Diamonds));
        Assert.NotNull(game.Find<UIShopTutorial>());
        Assert.Null(game.Find<UIScript>());
        // The lines spoken in the tutorial must not stay behind in the story log.
        Assert.Empty(GameManager.Instance.GetObject<UIStoryLog>()!.Object.GetInChildren<UIStoryLogSlot>());
        Assert.All(places, place => Assert.Equal(
            (true, 0, place.Value),
            (place.Key.Enabled, place.Key.Object.Get<Collider>()!.Z, (place.Key.Transform.Parent, place.Key.Transform.SiblingIndex))));
        Assert.False(TutorialManager.Instance.ShowTutorial(TutorialData.kTYPE.Lobby));
    }

    [Fact]
    public void The_tutorial_waits_for_a_claim_that_has_outlived_the_attendance()
    {
        // With the sale already over, the first Back leads to the attendance. The second closes it
        // while its reward is still waiting to be collected, and the tutorial may start only after
        // that.
        using var game = GameDriver.SignedIn(account => account.ShopOpenDt = 1);
        game.OpenLobby();
        game.Back();
        game.RunUntil(() => game.CanTap("collect"));
        game.Back();
        Assert.Null(game.Find<UIAttendance>());

        game.Tap("collect");
        game.RunUntilIdle();
        game.FollowTutorial();
        Assert.True(IsComplete);
    }

    [Fact]
    public void A_step_that_waits_for_its_button_ignores_other_taps()
    {
        using var game = GameDriver.InLobby();
        // Three taps pass the opening step, "story" and "energy", which leaves "menu" waiting.
        for (var step = 0; step < 3; step++) game.TapTutorialStep();
        game.TapAt(game.CenterOf(game.Get<UILobby>().Object.Find("shop")!));
        game.RunUntilIdle();

        Assert.Equal("menu", Lifted(game)?.Object.Name);
        Assert.Null(game.Find<UIShop>());
    }

    [Theory]
    [InlineData("OK", true)]
    [InlineData("Cancel", false)]
    public void Skipping_asks_first_and_the_answer_is_no_tap_on_the_step(string answer, bool isSkipped)
    {
        using var game = GameDriver.InLobby();
        game.TapTutorialStep();
        game.Tap("skip");
        game.RunUntilIdle();
        game.Tap(answer);
        game.RunUntilIdle();

        Assert.Equal(isSkipped, IsComplete);
        // After Cancel "story" must still be lifted; if the tap on the answer had also counted for
        // the step, "energy" would be.
        Assert.Equal(isSkipped ? null : "story", Lifted(game)?.Object.Name);
    }

    [Fact]
    public void A_reward_point_reports_completion_before_its_step_and_only_once()
    {
        using var game = GameDriver.InLobby();
        var reports = new List<string>();
        // Subscribed only once the lobby is open, so calls made on the way there are not in the
        // list.
        game.Backend.Called += (function, values) => reports.Add($"{function} {values.GetValueOrDefault("REWARD_POINT")}");
        game.Get<UITutorialInput>().UpdateUI(TutorialData.kTYPE.Lobby, [new(), new() { REWARD_POINT = 3 }, new()]);
        game.Step();

        // This tap leads from the first step to the one with the reward point, and completion is
        // recorded on arrival, before that step is tapped. The two taps after it must not report
        // again.
        game.TapTutorialStep();
        Assert.True(IsComplete);
        game.TapTutorialStep();
        game.TapTutorialStep();
        Assert.Null(game.Find<UITutorialInput>());
        Assert.Equal(["tutorial 3"], reports);
    }

    [Fact]
    public void A_report_that_fails_still_closes_the_tutorial_but_opens_no_offer()
    {
        using var game = GameDriver.InLobby();
        game.Backend.Fails = true;
        // An empty list of steps ends the tutorial at once, so only the failing report is left to
        // happen.
        game.Get<UITutorialInput>().UpdateUI(TutorialData.kTYPE.Lobby, []);
        game.RunUntilIdle();

        Assert.Null(game.Find<UITutorialInput>());
        Assert.Null(game.Find<UIShopTutorial>());
    }

    /// <summary>
    /// Null both when no tutorial is open and when the current step lifts nothing.
    /// </summary>
    private static Button? Lifted(GameDriver game) =>
        game.Find<UITutorialInput>()?.Object.Find("lifted")!.GetInChildren<Button>().FirstOrDefault();
}
