namespace Tidelight;

/// <summary>A dialog with one button, which opens the outside offerwall.</summary>
public sealed class UIFreeCharge : SLayer
{
    public void OnTouchFreeCharge1() => ShopPurchase.ShowOfferwall();

    public override void OnEscapeEvent()
    {
        Sfx.Play(kSOUND.CANCEL);
        GameManager.Instance.Pop(this);
    }
}
