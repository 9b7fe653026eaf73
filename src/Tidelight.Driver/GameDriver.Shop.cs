namespace Tidelight.Driver;

public sealed partial class GameDriver
{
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
