namespace Tidelight;

/// <summary>The welcome offer, whose time runs from the end of the lobby's tutorial.</summary>
public sealed class UIShopTutorial : UIShopOffer
{
    public override void Initialization()
    {
        base.Initialization();
        var completed = DataManager.Instance.GetTutorialCompleteTime(TutorialData.kTYPE.Lobby);
        UpdateOffer(kSHOP_TYPE.Tutorial, Countdown(Constants.kVALUE_SHOP_TUTORIAL_PURCHASE_AVAILABLE_TIME, completed));
    }
}
