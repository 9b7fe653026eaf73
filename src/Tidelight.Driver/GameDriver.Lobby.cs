using Tidelight.Server;
using Velmora;
using Velmora.Driver;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>A signed-in guest in the lobby, with the screens of its opening chain closed.</summary>
    /// <param name="arrange">Sets the account up; the tutorial then runs unless this settles it.</param>
    /// <param name="options">The device.</param>
    public static GameDriver InLobby(Action<Account>? arrange = null, DriverOptions? options = null)
    {
        var game = SignedIn(arrange, options);
        game.OpenLobby();
        game.CloseLobbyOffers();
        return game;
    }

    /// <summary>Opens the lobby on an empty stage, as the title would.</summary>
    public void OpenLobby()
    {
        World.MakeCurrent();
        GameManager.Instance.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        StoryManager.Instance.Initialization(isUseBundle: true);
        Open<UILobby>(Constants.kPREFAB_UI_LOBBY);
    }

    /// <summary>Closes the shop, the time sale and the attendance that the lobby opens, collecting the day's reward.</summary>
    public void CloseLobbyOffers()
    {
        RunUntil(() =>
        {
            RunUntilIdle();
            if (CanTap("collect")) Tap("collect");
            else if (Find<UIItemPopup>() != null) Tap("confirm");
            else if (Find<UIAttendanceItemPopUp>() != null) return false;
            else if (IsOffering()) Back();
            else return true;
            return false;
        }, seconds: 1);

        bool IsOffering() => Find<UIShop>() != null || Find<UIShopDLC>() != null || Find<UIAttendance>() != null;
    }

    /// <summary>Does what the tutorial's current step asks: taps the lifted button, or else anywhere.</summary>
    public void TapTutorialStep()
    {
        TapAt(Get<UITutorialInput>().AwaitedButton is { } button ? CenterOf(button.Object) : World.Settings.ScreenSize / 2);
        RunUntilIdle();
    }

    /// <summary>Taps through the open tutorial, takes the reward of the box that it ends on, and closes the offer after it.</summary>
    public void FollowTutorial()
    {
        for (var taps = 0; Find<UITutorialInput>() != null; taps++)
        {
            if (taps == 30) throw Stuck("The tutorial does not go on.");
            TapTutorialStep();
        }

        TakeBoxReward();
        Back();
        RunUntilIdle();
    }

    /// <summary>Watches the box that is opening, and confirms its reward.</summary>
    public void TakeBoxReward()
    {
        RunUntil(() => Find<UIItemPopup>() != null && Find<UILootBoxOpen>() == null);
        Tap("confirm");
        RunUntilIdle();
    }
}
