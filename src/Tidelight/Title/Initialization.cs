/*
 * Starts the game as a chain of callbacks in which each step begins only when the one before
 * reports back. OnCreate sets up the services and the framework and asks for consent; InitToReady,
 * InitFirebase and ReadyToStart then lead through the logo to the title. The static helpers for
 * texts and pools are shared with UITitle, which runs them again when the language changes.
 */
namespace Tidelight;

/// <summary>Brings the game up from the first scene: the services, the consent, the backend's check, the logo, the title.</summary>
public sealed class Initialization : SObject
{
    private const string kSOUND_BGM_DIRECTORY = "Sounds/BGM/";
    private const string kSOUND_SFX_DIRECTORY = "Sounds/SFX/";
    private const string kSTRING_LOCAL_DIRECTORY = "Scripts/STRING_LOCAL";

    /// <summary>Sets up what every screen relies on: sound, the built-in texts, the screen registry and the first pools.</summary>
    public static void SetUpFramework()
    {
        var sound = SoundManager.Instance;
        sound.Initialization();
        sound.SetAudioSourceForBGMTag(kTAG.AudioSourceForBGM);
        sound.SetAudioSourceForEffectTag(kTAG.AudioSourceForEffect);
        sound.SetBGMRootPath(kSOUND_BGM_DIRECTORY);
        sound.SetEffectRootPath(kSOUND_SFX_DIRECTORY);
        LoadLocalTexts();
        GameManager.Instance.Initialization(kTAG.UIRoot, 720, 1280, ScreenOrientation.Portrait);
        PoolManager.Instance.Initialization(kTAG.UIRoot);
        CreateFeedbackPools();
    }

    public static void LoadLocalTexts() => TextManager.Instance.LoadLocalTextFile(kSTRING_LOCAL_DIRECTORY, isClear: true);

    public static void CreateFeedbackPools()
    {
        PoolManager.Instance.Create<UIToast>(Constants.kPREFAB_UI_COMMON_TOAST, 1);
        PoolManager.Instance.Create<TouchEffect>(Constants.kPREFAB_UI_COMMON_TOUCH_EFFECT, 1);
    }

    /// <summary>
    /// Apart from the feedback pools because it is needed later: ReadyToStart makes it just before
    /// the title, whose client check takes its popups from it.
    /// </summary>
    public static void CreatePopupPool() => PoolManager.Instance.Create<UIPopUp>(Constants.kPREFAB_UI_COMMON_POPUP, 1);

    public override void DisposeObject() { }

    protected override void OnCreate()
    {
        InitOnlineServices.Instance.Initialization();
        SetUpFramework();
        GameManager.Instance.SetTouchEffectType(typeof(TouchEffect));
        FacebookManager.Instance.Initialization(AppSetting.Instance.m_SocialAppID);
        AdjustManager.Instance.Initialization();
        DataManager.Instance.InitConfigData();
        PrivacyManager.Instance.Initialization();
        // The consent is answered through the callback, so whatever depends on it belongs in
        // InitToReady and not after this call.
        PrivacyManager.Instance.CheckPrivacyConsent(InitToReady);
    }

    private static void InitToReady()
    {
        EventTrackingManager.Instance.Initialization();
        PushManager.Instance.Initialization();
        InitFirebase();
    }

    private static void InitFirebase() => FirebaseManager.Instance.CheckAndFixDependenciesAsync(isAvailable =>
    {
        // Without the dependencies the game ends here, with no message: the popup pool is made
        // only in ReadyToStart.
        if (!isAvailable)
        {
            UtilManager.Instance.KillApp();
            return;
        }
        FirebaseManager.Instance.Initialization();
        GameManager.Instance.Push<UILogo>(Constants.kPREFAB_UI_LOGO, ReadyToStart);
    });

    private static void ReadyToStart()
    {
        CreatePopupPool();
        GameManager.Instance.Push<UITitle>(Constants.kPREFAB_UI_TITLE);
    }
}
