namespace Tidelight;

/// <summary>A dialog with one button, which opens the outside offerwall.</summary>
public sealed class UIFreeCharge : UIDialog
{
    public void OnTouchFreeCharge1() => ShopPurchase.ShowOfferwall();
}
