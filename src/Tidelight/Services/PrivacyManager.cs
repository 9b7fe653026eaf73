using Velmora.Platform;

namespace Tidelight;

/// <summary>Settles at start-up whether personalised ads are allowed, and later passes the answer on.</summary>
public sealed class PrivacyManager : SingletonGameObject<PrivacyManager>
{
    private const string kSETTLED_KEY = "PrivacyConsentSettled";
    private const int kTRACKING_AUTHORIZED = 3;

    /// <summary>Pretends to be in the EEA, and asks anew in every run.</summary>
    public bool m_IsTestModeOfGDPR;

    public List<string> m_ListOfTestID = [];

    private readonly List<bool> m_ListOfIsPersonalAd = [true];
    private IPrivacyStrategy? m_PrivacyStrategy;
    private bool m_HasNewAnswer;

    /// <summary>The consent form failed, which counts as no consent for this run but leaves the stored choice alone.</summary>
    public bool HasCheckFailed { get; private set; }

    private static ConfigData Config => DataManager.Instance.ConfigData;

    private static IConsentForm Form => App.Service<IConsentForm>();

    private IPrivacyStrategy Strategy => m_PrivacyStrategy ??= new PrivacyAndroid();

    public void Initialization() => m_PrivacyStrategy = new PrivacyAndroid();

    public void CheckPrivacyConsent(Action? callback) => Strategy.CheckPrivacyPolicy(callback);

    public void SetPrivacyConsent() => Strategy.SetPrivacyConsent();

    /// <summary>Stores the choice that the player makes in the settings, and puts it into effect at once.</summary>
    public void SetPersonalAd(bool isAllowed)
    {
        HasCheckFailed = false;
        StoreChoice(isAllowed);
        SetPrivacyConsent();
    }

    public void ConfirmAgeConsent(bool isConfirmed)
    {
        Config.IS_AGE_RESTRICTED_USER = !isConfirmed;
        DataManager.Instance.SaveConfigData();
    }

    /// <summary>Adds an answer that the player has just given.</summary>
    public void AddPersonalAd(bool isAllowed)
    {
        m_ListOfIsPersonalAd.Add(isAllowed);
        m_HasNewAnswer = true;
    }

    /// <summary>Shows the consent form if it is required; the callback runs whatever happens.</summary>
    public void CheckConsentInfo(Action? callback)
    {
        Form.Update(GetConsentRequest(), updateError =>
        {
            var isAsked = Form.IsRequired;
            if (updateError.Length > 0) Finish(updateError, isAsked: false);
            else Form.ShowIfRequired(error => Finish(error, isAsked));
        });

        void Finish(string error, bool isAsked)
        {
            HasCheckFailed = error.Length > 0;
            m_HasNewAnswer |= isAsked && !HasCheckFailed;
            m_ListOfIsPersonalAd.Add(!HasCheckFailed && Form.CanRequestAds);
            callback?.Invoke();
        }
    }

    public ConsentRequest GetConsentRequest()
    {
        if (!m_IsTestModeOfGDPR) return new ConsentRequest();
        Form.Reset();
        return new ConsentRequest { PretendsEea = true, TestDeviceIds = m_ListOfTestID };
    }

    /// <summary>Stores this run's answers. One that the form merely remembers never replaces a later choice in the settings.</summary>
    public void SavePrivacyConsentData()
    {
        if (m_HasNewAnswer || !(HasCheckFailed || PreferenceManager.Instance.HasKey(kSETTLED_KEY)))
        {
            StoreChoice(m_ListOfIsPersonalAd.TrueForAll(isAllowed => isAllowed));
            return;
        }
        Config.IS_DO_NOT_SELL = !Config.IS_PERSONAL_AD;
        DataManager.Instance.SaveConfigData();
    }

    /// <summary>Asks iOS's app-tracking question and, the first time, the game's own about age and consent.</summary>
    public void CheckAppTracking(Action? callback) => IOSManager.Instance.Initialization(state =>
    {
        m_ListOfIsPersonalAd.Add(state == kTRACKING_AUTHORIZED);
        m_HasNewAnswer |= state != kTRACKING_AUTHORIZED;
        if (Config.IS_CHECK_POLICY)
        {
            callback?.Invoke();
            return;
        }
        GameManager.Instance.Push<UIPrivacyPopup>(Constants.kPREFAB_UI_COMMON_PRIVACY_POPUP, () =>
        {
            Config.IS_CHECK_POLICY = true;
            DataManager.Instance.SaveConfigData();
            callback?.Invoke();
        });
    });

    private static void StoreChoice(bool isAllowed)
    {
        (Config.IS_PERSONAL_AD, Config.IS_DO_NOT_SELL) = (isAllowed, !isAllowed);
        DataManager.Instance.SaveConfigData();
        PreferenceManager.Instance.SaveInt(kSETTLED_KEY, 1);
    }
}
