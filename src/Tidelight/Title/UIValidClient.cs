/*
 * Runs two strands side by side: checking, downloading and loading the content, and the prologue
 * for a player who has not finished it. CheckValidClient starts both; the bundle manager's results
 * drive the first through CheckBundle and CheckNextStep, while the FinishPrologue notification
 * ends the second. m_IsLoaded and m_IsProloguePlaying let whichever strand ends last pop the
 * screen. DisposeObject then hands over to UITitle, which goes on to the sign-in.
 */
namespace Tidelight;

/// <summary>Checks the client against the server and loads the content, while a new player watches the built-in prologue.</summary>
public sealed class UIValidClient : SLayer
{
    public enum kNOTIFY { FinishPrologue }

    private const string kPROGRESS_IMAGE_PATH = "Textures/BG/BG_White";
    private const string kBUNDLE_LIST = "BundleData.json";
    private const double kMEGABYTE = 1 << 20;
    private const int kTEXT_NO_SERVER = 1801;
    private const int kTEXT_QUIT = 1802;
    private const int kTEXT_UPDATE = 1803;
    private const int kTEXT_DOWNLOAD = 1804;
    private const int kTEXT_DAMAGED = 1805;

    private SceneObject m_RootOfProgress = null!;
    private Picture m_TextureOfProgressBarBG = null!;
    private Picture m_TextureOfProgressBar = null!;
    private Label m_LabelOfCount = null!;
    private bool m_IsAutoPrologue;
    /// <summary>
    /// Counts finished packets within the current phase; DownloadBundle and LoadBundle each start
    /// it again from zero.
    /// </summary>
    private int m_CurProgressIndex;
    private int m_MaxProgressIndex;
    private bool m_IsDownloadProgress;
    private bool m_IsLoaded;
    private bool m_IsProloguePlaying;
    private bool m_IsFirstLogin;
    private VersionData m_VersionData = new();
    private long m_MaxSize;
    private List<long> m_BundleSizes = [];

    private static GameManager Screens => GameManager.Instance;

    private static BundleManager Bundles => BundleManager.Instance;

    private static ConfigData Config => DataManager.Instance.ConfigData;

    public override void Initialization()
    {
        base.Initialization();
        m_TextureOfProgressBarBG.Texture = m_TextureOfProgressBar.Texture =
            ResourceManager.Instance.LoadResource<Texture>(kPROGRESS_IMAGE_PATH);

        // Before the prologue, which a player whose settings were lost would otherwise see again without a word.
        DataFolderTroubles.TellMended(CheckValidClient);
    }

    public override void DisposeObject()
    {
        // Handed over before the notification, because BundleCheckComplete goes straight on to the
        // sign-in. The title is shown again since the prologue may have hidden it.
        Screens.GetObject<UITitle>()?.IsFirstLogin = m_IsFirstLogin;
        Screens.Show<UITitle>();
        Screens.Notify<UITitle>(UITitle.kNOTIFY.BundleCheckComplete);
    }

    /// <summary>Loading ignores the key. The prologue's is answered by the option bar, which cannot get it itself while hidden.</summary>
    public override void OnEscapeEvent()
    {
        if (m_IsProloguePlaying) Screens.GetObject<UIStoryOption>()?.OnEscapeEvent();
    }

    public override void Notify(Enum value)
    {
        if (EnumExtension.Parse<kNOTIFY>(value) == kNOTIFY.FinishPrologue) FinishPrologue();
    }

    public void PlayPrologue()
    {
        // While this is set, FinishLoading only hides the progress bar and leaves the popping to
        // FinishPrologue.
        m_IsProloguePlaying = true;
        Screens.Hide<UITitle>();
        var story = StoryManager.Instance;
        story.Initialization(isUseBundle: false);
        // The prologue plays from the built-in resources, as the bundles may still be downloading.
        story.Notify(StoryManager.kNOTIFY.UseResourcesFolder);

        // The first line comes a frame after the story's screens are made: the first making of both took one frame past 30
        // milliseconds.
        Object.World.Post(() =>
        {
            story.PlayStory(0, isAd: false);
            Screens.Hide<UIStoryOption>();
        });
    }

    public void UpdateProgress(float per) => m_TextureOfProgressBar.FillAmount = per;

    public void UpdateProgressCount() => m_LabelOfCount.Text = $"{m_CurProgressIndex}/{m_MaxProgressIndex}";

    private static void PlaySting() => Sfx.PlayBuiltIn(kSOUND.TOASTSTING);

    /// <summary>A popup whose only way on is to quit the game.</summary>
    public static void ShowQuitPopup(string text)
    {
        var popup = PoolManager.Instance.Pop<UIPopUp>()!;
        popup.MainStringText(text);
        popup.ButtonLocalSetting(kTEXT_QUIT, 1, App.Quit);

        // Merely closing the popup would leave a title with nothing to press.
        popup.EscapeEventSetting(App.Quit);
        popup.Show();
        PlaySting();
    }

    private static void ShowNoServerPopup() => ShowQuitPopup(TextManager.Instance.GetLocalText(kTEXT_NO_SERVER));

    private static void ShowErrorPopup()
    {
        PopupManager.Instance.ShowLocalPopup(kTEXT_DAMAGED, isDontEscapeEvent: true, UtilManager.Instance.KillApp);
        PlaySting();
    }

    private void CheckValidClient() => NetworkManager.Instance.ReqGetServerData(isSuccess =>
    {
        if (!isSuccess)
        {
            // A built-in server with damaged data also fails the request, so that is ruled out
            // before the player is told that there is no server.
            if (!DataFolderTroubles.TellDamagedServer()) ShowNoServerPopup();
            return;
        }
        var platform = DataManager.Instance.ServerData!.PLATFORM;
        if (DataManager.Instance.IsOldVersion())
        {
            // An old client gets no further than this: the button opens the store address and
            // passes this same check as the callback, so the version is tested again before any
            // bundle is touched.
            PopupManager.Instance.ShowLocalPopup(
                kTEXT_UPDATE, isDontEscapeEvent: true, () => UtilManager.Instance.OpenURL(platform.URL, CheckValidClient));
            PlaySting();
            return;
        }
        m_VersionData = platform.VERSION;
        CheckBundle(m_VersionData.BUNDLE_VERSION);
        if (m_IsAutoPrologue && !Config.CLEAR_PROL) PlayPrologue();
    });

    private void CheckBundle(int bundleVersion)
    {
        // The check can run more than once, so packets left from an earlier pass are cleared
        // before new ones are listed.
        Bundles.ResetLoadPacket();
        Bundles.ResetDownloadPacket();
        Bundles.Initialization(bundleVersion, isServer: false, AppSetting.Instance.cdnPath);
        // The callback can run many times: one result opens the download question or the loading,
        // then each finished packet reports ProceedToTheNext. AlreadyAllExist skips both phases.
        Bundles.ReqBundleData(kBUNDLE_LIST, onlyNonCacheBundle: false, result =>
        {
            switch (result)
            {
                case BundleManager.kRESULT_TYPE.None: LoadBundle(); break;
                case BundleManager.kRESULT_TYPE.NeedToAll or BundleManager.kRESULT_TYPE.NeedToPart: ShowPopup(); break;
                case BundleManager.kRESULT_TYPE.ProceedToTheNext: CheckNextStep(); break;
                case BundleManager.kRESULT_TYPE.AlreadyAllExist: FinishLoading(); break;
                case BundleManager.kRESULT_TYPE.Error: ShowErrorPopup(); break;
            }
        });
    }

    private void ShowPopup()
    {
        var question = TextManager.Instance.GetLocalText(kTEXT_DOWNLOAD, Bundles.GetDownloadSizeToString());
        PopupManager.Instance.ShowYesNoPopup(question, DownloadBundle, App.Quit);
        PlaySting();
    }

    private void DownloadBundle()
    {
        (m_CurProgressIndex, m_MaxProgressIndex, m_IsDownloadProgress) = (0, Bundles.GetDownloadPacketCount(), true);

        // The loader lists the downloads in one order and runs them in the other.
        m_BundleSizes = [.. Enumerable.Reverse(Bundles.GetDownloadSizes())];
        // The sizes now follow the running order, so m_CurProgressIndex can index them: listed as
        // 10, 20, 30 they are kept as 30, 20, 10, and index 0 is the 30 that runs first.
        m_MaxSize = m_BundleSizes.Sum();
        UpdateDownloadUI(0);
        Bundles.ReqBundleDownload(UpdateDownloadUI);
        Screens.Notify<UITitle>(UITitle.kNOTIFY.SetAppOpenAd);
    }

    private void LoadBundle()
    {
        (m_CurProgressIndex, m_MaxProgressIndex, m_IsDownloadProgress) = (0, Bundles.GetLoadPacketCount(), false);
        UpdateLoadUI(0);
        Bundles.ReqBundleLoad(UpdateLoadUI);
    }

    private void CheckNextStep()
    {
        // The finished packet is counted before the test. With three packets the first two calls
        // give 1 and 2 and go on; the third gives 3 and ends the phase. The end of a download
        // opens the loading, which resets the count and the flag.
        var isPhaseOver = ++m_CurProgressIndex >= m_MaxProgressIndex;
        switch (m_IsDownloadProgress, isPhaseOver)
        {
            case (true, false): UpdateDownloadUI(0); break;
            case (true, true): LoadBundle(); break;
            case (false, false): UpdateLoadUI(0); break;
            case (false, true): FinishLoading(); break;
        }
    }

    private void UpdateLoadUI(float per)
    {
        // Each packet has an equal share whatever its size: two of four done and the third half
        // way gives 2.5 / 4, shown as 62%.
        var fraction = (m_CurProgressIndex + per) / m_MaxProgressIndex;
        UpdateProgress(fraction);
        m_LabelOfCount.Text = $"Loading... {(int)(fraction * 100)}% ({m_CurProgressIndex}/{m_MaxProgressIndex})";
    }

    private void UpdateDownloadUI(float per)
    {
        // Without known sizes, or past the last one, progress falls back to counting packets, and
        // the label then reads as loading.
        if (m_MaxSize == 0 || m_CurProgressIndex >= m_BundleSizes.Count)
        {
            UpdateLoadUI(per);
            return;
        }
        // Progress is weighed by bytes: with sizes of 30, 20 and 10 MB, the second one half way
        // gives 30 + 10 = 40 of 60 MB, shown as 66%. A negative fraction counts as zero.
        var done = m_BundleSizes.Take(m_CurProgressIndex).Sum() + (long)(m_BundleSizes[m_CurProgressIndex] * MathF.Max(per, 0));
        var fraction = (float)done / m_MaxSize;
        UpdateProgress(fraction);
        m_LabelOfCount.Text = $"Downloading... {(int)(fraction * 100)}% ({done / kMEGABYTE:0.00MB}/{m_MaxSize / kMEGABYTE:0.00MB})";
    }

    private void FinishLoading()
    {
        m_IsLoaded = true;
        Sfx.ReadAhead();
        // Recorded only once everything is loaded, so a broken-off download does not leave the new
        // version in the settings.
        Config.BUNDLE_VERSION = m_VersionData.BUNDLE_VERSION;
        // The system's notification permission sets the push option only on the first connection;
        // later runs keep the stored choice.
        if (Config.IS_FIRST_CONNECT)
            (Config.PUSH, Config.IS_FIRST_CONNECT) = (MobileNotificationManager.Instance.IsEnabledNotification(), false);
        DataManager.Instance.SaveConfigData();
        FirebaseManager.Instance.SetPushable(Config.PUSH);
        if (m_IsProloguePlaying) m_RootOfProgress.SetActive(false);
        else Screens.Pop<UIValidClient>();
    }

    private void FinishPrologue()
    {
        // Saved at once, before loading has necessarily ended, so that quitting now does not bring
        // the prologue back on the next run.
        Config.CLEAR_PROL = true;
        DataManager.Instance.SaveConfigData();
        StoryManager.Instance.DisposeObject();
        (m_IsProloguePlaying, m_IsFirstLogin) = (false, true);
        // If loading is still under way, the title returns with this screen's progress, and
        // FinishLoading pops the screen later because the prologue flag is now off.
        if (m_IsLoaded) Screens.Pop<UIValidClient>();
        else Screens.Show<UITitle>();
    }
}
