/*
 * Shows the player's settings and applies each change to the part of the game it concerns.
 * Handlers change the shared ConfigData first, and UpdateUI then redraws the switches from it, so
 * the screen holds no state of its own for them. Push and vibration go through SaveAndUpdateUI,
 * while the choice on personal ads goes through PrivacyManager, which stores it and passes it on.
 * Other screens can ask for a redraw or the contact mail through Notify.
 */
namespace Tidelight;

/// <summary>The settings, with a second panel for privacy. Switches are saved at once, the volumes when it closes.</summary>
public sealed class UIConfig : UIDialog
{
    public enum kNOTIFY { UpdateLinkAccount, ContactUs }

    private const int kTEXT_DELETE_ACCOUNT = 1595;
    private const int kTEXT_MAIL_ADDRESS = 7900;
    private const int kTEXT_MAIL_SUBJECT = 7901;
    private const int kTEXT_LOG_OUT = 7907;
    private const int kTEXT_ALREADY_LINKED = 43213;
    private const int kTEXT_ALLOW_PERSONAL_AD = 300051;
    private const int kTEXT_OFF = 300056;
    private const int kTEXT_ON = 300057;
    private const int kTEXT_DO_NOT_SELL = 300062;

    private static readonly int[] kTEXTS_OF_MAIL_BODY = [7902, 7903, 7904, 7905];
    private static readonly Color kDEACTIVE_BTN_COLOR = new(0.5f, 0.5f, 0.5f, 1);

    private Slider m_SliderOfBGM = null!;
    private Slider m_SliderOfEffect = null!;
    private Sprite m_SpriteOfLinkAccountBG = null!;
    private SceneObject m_RootOfPushOn = null!;
    private SceneObject m_RootOfVibrationOn = null!;
    private SceneObject m_RootOfBtnLogOut = null!;
    private SceneObject m_RootOfDeleteAccount = null!;
    private SceneObject m_RootOfDefault = null!;
    private SceneObject m_RootOfPrivacy = null!;
    private SceneObject m_RootOfAOSPrivacy = null!;
    private SceneObject m_RootOfIOSPrivacy = null!;
    private Label m_LabelOfPersonalAd = null!;
    private SceneObject m_RootOfActivePersonalAd = null!;
    private SceneObject m_RootOfDeactivePersonalAd = null!;
    private SceneObject m_RootOfPersonalAdInfo = null!;
    /// <summary>
    /// Must be the same object that PrivacyManager changes through DataManager, because UpdateUI
    /// reads the choice on personal ads from here after SetPersonalAd.
    /// </summary>
    private ConfigData m_ConfigData = null!;

    private static GameManager Screens => GameManager.Instance;

    private bool IsGuest => m_ConfigData.LOGIN_TYPE == (int)kLOGIN_TYPE.Guest;

    public override void Initialization()
    {
        base.Initialization();
        m_ConfigData = DataManager.Instance.ConfigData;
        // OnEscapeEvent closes this overlay again, before the dialog itself goes.
        StoryOverlay.Open();
        m_RootOfDeleteAccount.SetActive(false);
        // Logging out is not offered while the story's option screen is active.
        m_RootOfBtnLogOut.SetActive(!Screens.IsActive<UIStoryOption>());
        m_SliderOfBGM.SetSilently(m_ConfigData.BGM_VOLUMN);
        m_SliderOfEffect.SetSilently(m_ConfigData.EFFECT_VOLUMN);
        UpdateUI();
        m_RootOfPersonalAdInfo.SetActive(false);
        m_RootOfAOSPrivacy.SetActive(true);
        m_RootOfIOSPrivacy.SetActive(false);
        OnTouchDefault();
    }

    public override void OnEscapeEvent()
    {
        StoryOverlay.Close();
        base.OnEscapeEvent();
    }

    public override void Notify(Enum value)
    {
        // Linking an account changes the login type, so the other notification redraws the screen
        // to grey the link button.
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.ContactUs) OnTouchBtnContactUs();
        else UpdateUI();
    }

    public override void DisposeObject()
    {
        DataManager.Instance.SaveConfigData();
        base.DisposeObject();
    }

    /// <summary>
    /// The assignment yields the new volume, so the setting and the sound receive the same value.
    /// </summary>
    public void OnTouchBGM(float volume) => SoundManager.Instance.SetBGMVolume(m_ConfigData.BGM_VOLUMN = volume);

    public void OnTouchEffect(float volume) => SoundManager.Instance.SetEffectVolume(m_ConfigData.EFFECT_VOLUMN = volume);

    public void OnTouchBtnPush()
    {
        PlayConfirm();
        m_ConfigData.PUSH = !m_ConfigData.PUSH;
        // Only switching on needs permission. The new state is applied below without waiting for
        // the answer, and a refusal later takes it back. If permission is already there, ApplyPush
        // simply runs twice with the same value.
        if (m_ConfigData.PUSH) PushManager.Instance.RequestPushPermissionAndroid(ApplyPush, OnRefused, OnRefused);
        ApplyPush();

        void OnRefused()
        {
            m_ConfigData.PUSH = false;
            ApplyPush();
        }
    }

    public void OnTouchBtnVibration()
    {
        PlayConfirm();
        // The running story and the stored setting get the same new value, so vibration changes
        // without reopening the story.
        StoryManager.Instance.Vibration = m_ConfigData.VIBRATION = !m_ConfigData.VIBRATION;
        SaveAndUpdateUI();
    }

    public void OnTouchBtnLanguageSetting()
    {
        Sfx.PlayBuiltIn(kSOUND.CONFIRM);
        Screens.Push<UILanguagePopUp>(Constants.kPREFAB_UI_COMMON_LANGUAGEPOPUP);
    }

    /// <summary>Only a guest can link; the greyed button of a linked account says why it does nothing.</summary>
    public void OnTouchBtnLinkAccount()
    {
        if (IsGuest) Open<UILinkAccountPopup>(Constants.kPREFAB_UI_COMMON_LINK_ACCOUNT_POPUP);
        else Toast.Show(kTEXT_ALREADY_LINKED);
    }

    public void OnTouchBtnCoupon() => Open<UICouponPopup>(Constants.kPREFAB_UI_COMMON_COUPON_POPUP);

    public void OnTouchBtnCredit() => Open<UICredit>(Constants.kPREFAB_UI_CREDIT);

    public void OnTouchBtnLogOut()
    {
        PlayConfirm();
        PopupManager.Instance.ShowYesNoPopup(kTEXT_LOG_OUT, LogOut);
    }

    public void OnTouchDeleteAccount() =>
        PopupManager.Instance.ShowYesNoPopup(kTEXT_DELETE_ACCOUNT, () => NetworkManager.Instance.ReqCheatReset(LogOut));

    /// <summary>
    /// Runs from the button and from the ContactUs notification. The server data must be loaded by
    /// then, as its bundle version goes into the mail; the body is four texts joined without a
    /// separator.
    /// </summary>
    public void OnTouchBtnContactUs()
    {
        PlayConfirm();
        var texts = TextManager.Instance;
        UtilManager.Instance.SendToMail(
            texts.GetBundleText(kTEXT_MAIL_ADDRESS),
            texts.GetBundleText(kTEXT_MAIL_SUBJECT),
            string.Concat(kTEXTS_OF_MAIL_BODY.Select(code => texts.GetBundleText(code))),
            FirebaseManager.Instance.GetUUID(),
            (kLOGIN_TYPE)m_ConfigData.LOGIN_TYPE,
            DataManager.Instance.ServerData!.PLATFORM.VERSION.BUNDLE_VERSION,
            ClientVersion.Full);
    }

    public void OnTouchPrivacy() => ShowPanel(isPrivacy: true);

    public void OnTouchDefault() => ShowPanel(isPrivacy: false);

    public void OnTouchPersonalAdInfo() => m_RootOfPersonalAdInfo.SetActive(!m_RootOfPersonalAdInfo.ActiveSelf);

    public void OnTouchPersonalAd()
    {
        // Withdrawing permission takes effect at once, while granting it needs a yes in the popup.
        if (m_ConfigData.IS_PERSONAL_AD) UpdatePersonalAd(isAllowed: false);
        else PopupManager.Instance.ShowYesNoPopup(kTEXT_ALLOW_PERSONAL_AD, () => UpdatePersonalAd(isAllowed: true));
    }

    public void OnTouchDoNotSell() => PopupManager.Instance.ShowYesNoPopup(kTEXT_DO_NOT_SELL, AppSetting.Instance.OpenDoNotSellPage);

    public void OnTouchToS() => AppSetting.Instance.OpenPrivacyPage();

    public void OnTouchPrivacyPolicy() => AppSetting.Instance.OpenPrivacyPage();

    private void Open<T>(string path) where T : SLayer
    {
        PlayConfirm();
        Screens.Push<T>(path);
    }

    private void ShowPanel(bool isPrivacy)
    {
        // The two panels are switched together, so exactly one is active after each call.
        m_RootOfDefault.SetActive(!isPrivacy);
        m_RootOfPrivacy.SetActive(isPrivacy);
    }

    private void ApplyPush()
    {
        // Firebase is told on each change, including the step back after a refusal, so that it
        // follows the setting.
        FirebaseManager.Instance.SetPushable(m_ConfigData.PUSH);
        SaveAndUpdateUI();
    }

    private void UpdatePersonalAd(bool isAllowed)
    {
        // SetPersonalAd already saves the setting, so only the redraw is left to do here.
        PrivacyManager.Instance.SetPersonalAd(isAllowed);
        UpdateUI();
    }

    private void LogOut()
    {
        FirebaseManager.Instance.SignOut();
        m_ConfigData.LOGIN_TYPE = (int)kLOGIN_TYPE.None;
        // The login type is cleared before the title appears, and the title is shown before it is
        // notified, so that it is there to receive the message.
        Screens.Show<UITitle>();
        Screens.Notify<UITitle>(UITitle.kNOTIFY.LogOut);
    }

    private void SaveAndUpdateUI()
    {
        // Saving comes before the check below, so an answer that arrives after closing is still
        // stored.
        DataManager.Instance.SaveConfigData();

        // The answer to a permission request can come after the screen has closed.
        if (!IsDestroyed) UpdateUI();
    }

    private void UpdateUI()
    {
        m_RootOfPushOn.SetActive(m_ConfigData.PUSH);
        m_RootOfVibrationOn.SetActive(m_ConfigData.VIBRATION);
        // White marks a guest, who can still link an account; the button stays touchable when
        // grey, so that its message can appear.
        m_SpriteOfLinkAccountBG.Color = IsGuest ? Color.White : kDEACTIVE_BTN_COLOR;
        m_RootOfActivePersonalAd.SetActive(m_ConfigData.IS_PERSONAL_AD);
        m_RootOfDeactivePersonalAd.SetActive(!m_ConfigData.IS_PERSONAL_AD);
        m_LabelOfPersonalAd.Text = TextManager.Instance.GetBundleText(m_ConfigData.IS_PERSONAL_AD ? kTEXT_ON : kTEXT_OFF);
    }
}
