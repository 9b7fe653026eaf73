/*
 * Leads from the client check to sign-in and on to the lobby or the first episode, and takes the
 * player back after a log-out, a ban or a change of language. Initialization pushes UIValidClient,
 * which sends BundleCheckComplete when it closes; that loads the texts and data and starts the
 * sign-in. SignInSuccess reveals Start, and OnTouchStart hides the title without popping it. Other
 * screens reach it through Notify, so it has to stay registered while the game runs.
 */
using Velmora.Platform;

namespace Tidelight;

/// <summary>The title, which leads from loading through sign-in into the game, and lies hidden under it for the whole run.</summary>
public sealed class UITitle : SLayer
{
    public enum kNOTIFY { BundleCheckComplete, SignInSuccess, SignInFailure, FirstLogin, LogOut, ChangeLanguage, SetAppOpenAd, Banned }

    private const string kTITLE_IMAGE_NAME = "Textures/Title/Title";
    private const int kTEXT_QUIT = 1800;
    private const int kTEXT_BANNED = 1897;
    private const int kTEXT_START = 43100;

    /// <summary>
    /// Turns true in the callback given to ShowInterstitial, not when the ad is asked for. It is
    /// static, while m_IsSetAppOpenAd belongs to one title.
    /// </summary>
    private static readonly RunValue<bool> m_IsAlreadyShowAppOpenAd = new();

    private Picture m_TextureOfBG = null!;
    private Picture m_TextureOfLOGO = null!;
    private SceneObject m_RootOfBtnStart = null!;
    private Label m_LabelOfStart = null!;
    private SceneObject m_RootOfAnimation = null!;
    private UITitleAnimation m_TitleAnimation = null!;
    private bool m_IsAnimation;
    private bool m_IsSetAppOpenAd;

    /// <summary>The player has just watched the built-in prologue.</summary>
    public bool IsFirstLogin { get; set; }

    private static GameManager Screens => GameManager.Instance;

    public static void LoadBundleTexts() =>
        TextManager.Instance.LoadBundleTextFile(kBUNDLE.Scripts, DataManager.kSTRING_SERVER_DIRECTORY, ".json", isClear: true);

    /// <summary>Makes the pools that the screens behind Start take their item cells from.</summary>
    public static void CreateItemPools()
    {
        PoolManager.Instance.Create<UIAssetDirection>(Constants.kPREFAB_UI_COMMON_ASSET_DIRECTION, 1);
        PoolManager.Instance.Create<UIItemSlot>(Constants.kPREFAB_UI_COMMON_ITEM_SLOT, 1);
    }

    public override void Initialization()
    {
        base.Initialization();
        var config = DataManager.Instance.ConfigData;
        SoundManager.Instance.SetBGMVolume(config.BGM_VOLUMN);
        SoundManager.Instance.SetEffectVolume(config.EFFECT_VOLUMN);
        // Start stays hidden until SignInSuccess, which also keeps the escape key from offering to
        // quit during loading.
        m_RootOfBtnStart.SetActive(false);
        Screens.Push<UIValidClient>(Constants.kPREFAB_UI_VALID_CLIENT);
        LogStep(EventTrackingManager.kLOGIN_STEP.Title);
        Show();
    }

    /// <summary>
    /// Also serves as a refresh: the pictures are loaded anew on each call, since Hide lets them go
    /// and the logo depends on the language. ChangeLanguage calls it for that reason.
    /// </summary>
    public override void Show()
    {
        SoundManager.Instance.CheckPlayBGM(kSOUND.TITLE);
        m_RootOfAnimation.SetActive(m_IsAnimation);
        m_TextureOfBG.Enabled = m_TextureOfLOGO.Enabled = !m_IsAnimation;
        if (m_IsAnimation)
        {
            m_TitleAnimation.Initialization();
        }
        else
        {
            m_TextureOfBG.Texture = ResourceManager.Instance.LoadResource<Texture>(kTITLE_IMAGE_NAME);
            m_TextureOfLOGO.Texture = GameLogo.Load();
            m_TextureOfBG.SizeToTexture();
            m_TextureOfLOGO.SizeToTexture();
        }
        base.Show();
    }

    public override void Hide()
    {
        // The references go first, because a texture still held by a picture would count as used
        // when ReleaseUnused runs.
        m_TextureOfBG.Texture = m_TextureOfLOGO.Texture = null;
        base.Hide();
        Object.World.Assets.ReleaseUnused();
    }

    public override void OnEscapeEvent()
    {
        Sfx.Play(kSOUND.CANCEL);
        if (m_RootOfBtnStart.ActiveSelf) PopupManager.Instance.ShowYesNoPopup(kTEXT_QUIT, UtilManager.Instance.KillApp);
    }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.BundleCheckComplete: BundleCheckComplete(); break;
            case kNOTIFY.SignInSuccess: SignInSuccess(); break;
            case kNOTIFY.SignInFailure: SignInFailure(); break;
            case kNOTIFY.FirstLogin: IsFirstLogin = true; break;
            case kNOTIFY.LogOut: LogOut(); break;
            case kNOTIFY.ChangeLanguage: ChangeLanguage(); break;
            case kNOTIFY.SetAppOpenAd: SetAppOpenAD(); break;
            case kNOTIFY.Banned: ReturnBanned(); break;
        }
    }

    /// <summary>Shows the app-open ad as soon as there is one; only the first call counts.</summary>
    public void SetAppOpenAD()
    {
        if (m_IsSetAppOpenAd) return;
        // Set before the attempt, so a second call does nothing even if no ad was ready; the
        // subscription made in ShowAppOpenAd carries on instead. When a download has already asked
        // for the ad, the call at the end of SignInSuccess returns here.
        m_IsSetAppOpenAd = true;
        ShowAppOpenAd();
    }

    public void OnTouchStart()
    {
        var data = DataManager.Instance;
        // A banned player is still signed in and sees Start, but pressing it leads only to the
        // contact mail and leaves the title up.
        if (data.SignedInUser.BANNED)
        {
            PopupManager.Instance.ShowLocalPopup(kTEXT_BANNED, isDontEscapeEvent: true, WriteToSupport);
            return;
        }
        CreateItemPools();
        Sfx.Play(kSOUND.JOIN);
        if (data.IsFirstEnter())
        {
            // The title stays until the episode begins, so that a refused start leaves Start to be pressed again.
            StoryManager.Instance.PlayStory(0, isAd: false, () =>
            {
                LeaveTitle();
                Screens.Push<UITopbar>(Constants.kPREFAB_UI_COMMON_TOPBAR);
            });
        }
        else
        {
            LeaveTitle();
            Screens.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
        }
    }

    private void LeaveTitle()
    {
        IsFirstLogin = false;
        Screens.Hide<UITitle>();
        LogStep(EventTrackingManager.kLOGIN_STEP.TouchStartButton);
    }

    private static void LogStep(EventTrackingManager.kLOGIN_STEP step) => EventTrackingManager.Instance.UserLoginStep(step);

    private static void LogOfferwall(OfferwallSettingData.kFLAG_OFFERWALL type) => EventTrackingManager.Instance.OfferwallEvent(type);

    private static void AskForLogin() => Screens.Push<UILoginPopup>(Constants.kPREFAB_UI_COMMON_LOGIN_POPUP);

    // A sign-in stops at a lost account, and only the player can let a new one take its place.
    private static void SignInFailure()
    {
        // The causes are tried from the most to the least specific: a damaged built-in server
        // allows only quitting, a lost account needs a choice, and anything else returns to the
        // login popup. The login type is read when the player picks a new account, not when the
        // question opens.
        var network = NetworkManager.Instance;
        if (DataFolderTroubles.TellDamagedServer()) return;
        if (!DataFolderTroubles.AskAboutLostAccount(() => network.ReqLogin(network.LoginType))) AskForLogin();
    }

    /// <summary>
    /// Runs when UIValidClient is disposed of, and needs the bundles loaded, since the texts come
    /// from one. The progress layer is pushed before the sign-in because SignInSuccess shows and
    /// hides it.
    /// </summary>
    private static void BundleCheckComplete()
    {
        Screens.Push<UINetworkProgress>(Constants.kPREFAB_UI_COMMON_NETWORK_PROGRESS);
        LoadBundleTexts();
        DataManager.Instance.Initialization();
        CheckValidLogin();
    }

    private static void CheckValidLogin()
    {
        // A stored kind that this version does not know is asked for again: nothing else would lead off the title.
        var type = (kLOGIN_TYPE)DataManager.Instance.ConfigData.LOGIN_TYPE;
        // Casting a number to an enum succeeds even if no member has that value, so IsDefined is
        // what catches an unknown one.
        if (type == kLOGIN_TYPE.None || !Enum.IsDefined(type)) AskForLogin();
        else NetworkManager.Instance.ReqLogin(type);
    }

    /// <summary>
    /// Points the story at the bundles, after the prologue has used the built-in resources or
    /// UIClear has disposed of it.
    /// </summary>
    private static void LoadStory()
    {
        StoryManager.Instance.Initialization(isUseBundle: true);
        StoryManager.Instance.Notify(StoryManager.kNOTIFY.UseAssetBundle);
    }

    private static void WriteToSupport()
    {
        // The settings screen is opened only so that it can handle ContactUs; it must be pushed
        // before the notification and is popped straight after.
        Screens.Push<UIConfig>(Constants.kPREFAB_UI_COMMON_CONFIG);
        Screens.Notify<UIConfig>(UIConfig.kNOTIFY.ContactUs);
        Screens.Pop<UIConfig>();
    }

    private static void UIClear()
    {
        // This leaves the story unusable until it is set up again: ReturnBanned and ChangeLanguage
        // call LoadStory themselves, while after LogOut the next SignInSuccess does.
        StoryManager.Instance.DisposeObject();
        Screens.Pop<UIFloatingMenu>();
        Screens.Pop<UITopbar>();
        Screens.Pop<UILobby>();
        Screens.Pop<UIMemoryStorage>();
        Screens.Pop<UIMemoryStorageDetail>();
        Screens.Pop<UIConfig>();
        Screens.Pop<UIStoryStage>();

        // The settings also open over the shops, the mail and other pages, which would otherwise stay and cover the title.
        Screens.PopAll(layer => layer is not (UITitle or UINetworkProgress));
    }

    private void SignInSuccess()
    {
        var data = DataManager.Instance;
        Screens.Show<UINetworkProgress>();
        // The weekday is the player's own, not that of UTC: Sunday 20:00 UTC is already Monday
        // 05:00 at UTC+9, and Monday's rows are chosen.
        data.SelectShopRows(NetworkManager.Instance.GetCurrentUTCTime().ParseToLocalTime().DayOfWeek);
        LoadStory();
        LogStep(EventTrackingManager.kLOGIN_STEP.TouchSignInButton);
        ActiveUserTracker.Instance.CheckActiveTime();
        WriteStart();
        m_RootOfBtnStart.SetActive(true);
        data.SaveConfigData();
        PrivacyManager.Instance.SetPrivacyConsent();
        AppLovinManager.Instance.Initialization();
        OfferwallManager.Instance.Initialization();
        // Sign-in can succeed several times in a run, after each log-out; removing the handler
        // before adding it keeps one touch from being logged twice.
        OfferwallManager.OnTouchOfferwallEvent.Remove(LogOfferwall);
        OfferwallManager.OnTouchOfferwallEvent.Add(LogOfferwall);
        Screens.Hide<UINetworkProgress>();
        SetAppOpenAD();
    }

    private void ShowAppOpenAd()
    {
        if (m_IsAlreadyShowAppOpenAd.Value) return;
        var ads = AppLovinManager.Instance;
        // Dropping the handler first keeps at most one subscription, whether the call comes from
        // SetAppOpenAD or from the event itself. Removing one that was not added does nothing.
        ads.OnInterstitialAdLoadedEvent -= OnAdLoaded;
        if (!ads.IsReadyInterstitialAd())
        {
            ads.OnInterstitialAdLoadedEvent += OnAdLoaded;
            return;
        }
        EventTrackingManager.Instance.ShowAppOpenAdEvent();
        ads.ShowInterstitial(() => m_IsAlreadyShowAppOpenAd.Value = true);
    }

    private void OnAdLoaded(string adUnit, AdInfo info) => ShowAppOpenAd();

    private void LogOut()
    {
        UIClear();
        AppLovinManager.Instance.SetAdsIgnore(false);
        ActiveUserTracker.Instance.DisposeObject();
        // Has to follow UIClear, whose PopAll spares only the title and the progress layer and
        // would take the login popup away again.
        AskForLogin();
        m_RootOfBtnStart.SetActive(false);
    }

    // The player was banned while signed in: back to the title, whose Start leads to the contact mail.
    private void ReturnBanned()
    {
        UIClear();
        LoadStory();
        Show();
    }

    private void ChangeLanguage()
    {
        UIClear();
        // The pools are emptied before they are made again, and both text tables are reloaded
        // before WriteStart reads from one. The item pools are not remade here, because the next
        // press of Start makes them.
        PoolManager.Instance.Clear();
        // The class needs its namespace here, since the plain name would mean this screen's own
        // Initialization method.
        Tidelight.Initialization.CreateFeedbackPools();
        Tidelight.Initialization.CreatePopupPool();
        Tidelight.Initialization.LoadLocalTexts();
        LoadBundleTexts();
        WriteStart();
        LoadStory();
        Show();
    }

    // The title outlives the text tables, so its one text is not left to the template.
    private void WriteStart() => m_LabelOfStart.Text = TextManager.Instance.GetBundleText(kTEXT_START);
}
