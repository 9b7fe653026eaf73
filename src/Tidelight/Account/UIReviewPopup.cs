namespace Tidelight;

/// <summary>Asks for a review. Either answer is recorded on the server, so that it is asked only once.</summary>
public sealed class UIReviewPopup : UIDialog
{
    public override void OnEscapeEvent()
    {
        Sfx.Play(kSOUND.CANCEL);
        NetworkManager.Instance.ReqReview(Close);
    }

    public void OnTouchOpenURL()
    {
        PlayConfirm();
        NetworkManager.Instance.ReqReview(() =>
        {
            UtilManager.Instance.OpenURL(DataManager.Instance.ServerData!.PLATFORM.URL);
            Close();
        });
    }
}
