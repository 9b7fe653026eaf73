/*
 * Sends the typed coupon code to the server; the success message, the emptied box and the redrawn
 * top bar wait for the request's callback.
 */
namespace Tidelight;

/// <summary>Takes a coupon code and redeems it with the server.</summary>
public sealed class UICouponPopup : UIDialog
{
    private const int kTEXT_ACCEPTED = 7085;
    private const int kTEXT_INVALID = 300042;

    private TextInput m_Input = null!;

    public override void Initialization()
    {
        base.Initialization();
        m_Input.Focus();
    }

    public void OnTouchConfirm()
    {
        PlayConfirm();
        // Limit is also the least length: with a Limit of 12, 11 characters are refused here
        // without a request.
        if (m_Input.Value.Length < m_Input.Limit)
        {
            Toast.Show(kTEXT_INVALID);
            return;
        }
        NetworkManager.Instance.ReqObtainCouponReward(m_Input.Value, () =>
        {
            Toast.Show(kTEXT_ACCEPTED);
            m_Input.Value = "";
            UITopbar.Refresh();
        });
    }
}
