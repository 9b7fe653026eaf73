using Velmora;

namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>The time that the server stamps on things, in epoch milliseconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Pushes a screen as its opener would, and waits until it has come to rest.</summary>
    public void Open<T>(string template, Action<T>? fill = null) where T : SLayer
    {
        World.MakeCurrent();
        GameManager.Instance.Push(fill, template);
        RunUntilIdle();
    }

    /// <summary>Taps the button of a row in the open shop.</summary>
    public void TapGood(int row) =>
        TapButtonOf(World.FindAll<UIShopSlot>().First(slot => slot.Object.IsActive && slot.ShopData.INDEX == row));

    /// <summary>Buys the removal of ads in the shop that the top bar opens, and goes back to where the player was.</summary>
    public void BuyAdRemoval()
    {
        Tap("diamonds");
        RunUntilIdle();
        TapGood((int)kITEM.AdIgnore);
        Confirm();
        Back();
        RunUntilIdle();
    }
}
