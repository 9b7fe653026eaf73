namespace Tidelight.Driver;

public sealed partial class GameDriver
{
    /// <summary>Taps the button of a row in the open shop.</summary>
    public void TapGood(int row) =>
        TapButtonOf(World.FindAll<UIShopSlot>().First(slot => slot.Object.IsActive && slot.ShopData.INDEX == row));
}
