/*
 * Collects an age and an advertising choice and passes the result to PrivacyManager on Continue.
 * The age comes from UIAgePopup, which gets UpdateAge as its callback; until one is picked m_Age
 * stays kNO_AGE, and Continue only answers with a toast. The ticked box counts only from the age
 * of 16.
 */
namespace Tidelight;

/// <summary>Asks for the player's age and the choice about personalised ads, where the platform's own form does not.</summary>
public sealed class UIPrivacyPopup : UIDialog
{
    private const int kNO_AGE = -1;
    private const int kAGE_OF_CONSENT = 16;
    private const int kTEXT_CHOOSE_AGE = 300063;

    private Label m_LabelOfAge = null!;
    private SceneObject m_RootOfCheckPersonalAd = null!;
    private SceneObject m_RootOfActiveBtnContinue = null!;
    private SceneObject m_RootOfDeactiveBtnContinue = null!;
    private bool m_IsPersonalAd;
    private int m_Age = kNO_AGE;

    protected override bool UsesBuiltInSounds => true;

    public override void Initialization()
    {
        base.Initialization();
        m_RootOfCheckPersonalAd.SetActive(false);
    }

    /// <summary>Only Continue closes it.</summary>
    public override void OnEscapeEvent() { }

    public void UpdateAge(int age)
    {
        m_LabelOfAge.Text = $"{age}";
        // Zero and negative ages fold into kNO_AGE, so the two Continue faces and the check in
        // OnTouchContinue test a single value.
        m_Age = age > 0 ? age : kNO_AGE;
        m_RootOfActiveBtnContinue.SetActive(m_Age != kNO_AGE);
        m_RootOfDeactiveBtnContinue.SetActive(m_Age == kNO_AGE);
    }

    public void OnTouchAge()
    {
        PlayConfirm();
        // Without an age the list gets -1 and opens at its default scroll of 0.13; with 17 it
        // opens at (17 - 1) / 100 = 0.16.
        GameManager.Instance.Push<UIAgePopup>(popup => popup.UpdateUI(UpdateAge, m_Age), Constants.kPREFAB_UI_COMMON_AGE_POPUP);
    }

    public void OnTouchPersonalAd()
    {
        PlayConfirm();
        m_IsPersonalAd = !m_IsPersonalAd;
        m_RootOfCheckPersonalAd.SetActive(m_IsPersonalAd);
    }

    public void OnTouchTermOfService() => OnTouchPrivacyPolicy();

    public void OnTouchPrivacyPolicy()
    {
        PlayConfirm();
        AppSetting.Instance.OpenPrivacyPage();
    }

    public void OnTouchContinue()
    {
        if (m_Age == kNO_AGE)
        {
            Sfx.PlayBuiltIn(kSOUND.TOASTSTING);
            UIToast.Take()?.Show(kTEXT_CHOOSE_AGE, useLocalData: true);
            return;
        }
        PlayConfirm();
        // At 15 with the box ticked both calls below get false; at 16 both get true.
        var mayConsent = m_Age >= kAGE_OF_CONSENT;
        PrivacyManager.Instance.AddPersonalAd(m_IsPersonalAd && mayConsent);
        PrivacyManager.Instance.ConfirmAgeConsent(mayConsent);
        Close();
    }
}
