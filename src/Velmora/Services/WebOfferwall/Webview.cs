/*
 * Lays one web view at a time over an area of the game's own screen and steers it between the game
 * list and the reward list. Show creates the screen and opens the game list; the menu, the tabs
 * and Close then lead to OpenWebView, which replaces the web view. The handlers given there keep
 * lastUrl at the page that is really shown, and by it ShowGameList and Close decide whether to
 * reload, go back or leave.
 */
using System.Text.RegularExpressions;
using Velmora.Platform;

namespace Velmora;

/// <summary>The web offerwall's screen: the game list, the reward list with its tabs, and a menu.</summary>
public sealed partial class Webview : Component
{
    private const string kTEMPLATE = "TovrinWebview";

    private SceneObject webview = null!;
    private SceneObject menuview = null!;
    private SceneObject rewardview = null!;
    private Widget listArea = null!;
    private Widget rewardArea = null!;
    private Widget saftArea = null!;
    private List<Toggle> rewardTabs = [];
    private Toggle menuHome = null!;
    private Toggle menuReward = null!;
    private SceneObject? webViewOwner;
    private IWebView? webViewObject;
    private string lastUrl = "";

    public event Action? onClosed;

    [GeneratedRegex(@"^https://[a-zA-Z0-9]+\.links\.example/")]
    private static partial Regex urlRegex { get; }

    /// <summary>Opens the screen; false when the client is not initialized.</summary>
    public static bool Show(Action? onClosed)
    {
        if (!Tovrin.Instance.Initialized)
        {
            Log.Info("초기화가 필요합니다.");
            return false;
        }
        var screen = ResourceManager.Instance.LoadResource<Template>(kTEMPLATE)!.Instantiate().Get<Webview>()!;
        screen.onClosed += onClosed;
        screen.ShowGameList();
        return true;
    }

    public bool IsGameListView() => lastUrl.Contains("/gameList/", StringComparison.Ordinal);

    public bool IsNotch() => App.Service<IDevice>().SafeArea.Size.Y != App.ScreenSize.Y;

    public bool IsKorean() => App.Language == "Korean";

    public void ShowGameList()
    {
        // Loads the list when its panel is hidden or the page has moved on to another address; a
        // list that is already shown stays as it is.
        if (!webview.ActiveSelf || !IsGameListView()) OpenGameList();
        HideMenu();
    }

    public void ShowReward()
    {
        if (!rewardview.ActiveSelf)
        {
            ShowPanel(rewardview);
            // The tab's number is the index here, so the toggles in rewardTabs have to stand in
            // the order of Tovrin.RewardTab's values.
            rewardTabs[(int)Tovrin.Instance.rewardTab].SetSilently(true);
            OpenWebView(Tovrin.Instance.RewardTabUrl, rewardArea);
        }
        HideMenu();
    }

    /// <summary>Goes back a step: from any other page to the game list, and from there out of the screen.</summary>
    public void Close()
    {
        if (rewardview.ActiveSelf || !IsGameListView())
        {
            ShowGameList();
            return;
        }
        // The screen is gone before the subscribers run, so they must not count on it any more.
        Object.DestroyNow();
        onClosed?.Invoke();
    }

    public void ShowMenu()
    {
        menuview.SetActive(true);
        webViewObject?.SetVisibility(false);
    }

    public void HideMenu()
    {
        menuview.SetActive(false);
        webViewObject?.SetVisibility(true);
    }

    public void OnRewardTab(Toggle toggle)
    {
        // The tab is read from the name of the toggle's object, so those objects must be named
        // after the members of Tovrin.RewardTab.
        var (client, tab) = (Tovrin.Instance, EnumExtension.Parse<Tovrin.RewardTab>(toggle.Object.Name));
        if (!toggle.Value || tab == client.rewardTab) return;
        client.rewardTab = tab;
        OpenWebView(client.RewardTabUrl, rewardArea);
    }

    public void MenuHome(Toggle toggle)
    {
        if (toggle.Value) ShowGameList();
    }

    public void MenuReward(Toggle toggle)
    {
        if (toggle.Value) ShowReward();
    }

    public void MenuPrivacyPolicy() => UtilManager.Instance.OpenURL(Tovrin.Resolve(Tovrin.Instance.privacyPolicy));

    public void MenuUserTermofservice() => UtilManager.Instance.OpenURL(Tovrin.Resolve(Tovrin.Instance.userTermsofservice));

    public void OpenWebView(string url, Widget area)
    {
        var rect = RectTransformToScreenSpace(area);
        Log.Info($"ShowWebview :{rect.Min} {rect.Size}");
        webViewOwner?.DestroyNow();
        // Set before the view reports anything, so that IsGameListView already answers for the new
        // page while it loads.
        lastUrl = url;
        webViewOwner = new SceneObject("WebViewObject", Transform);
        var view = webViewObject = App.Service<IWebViews>().Create(webViewOwner, new WebViewHandlers
        {
            Message = message => Log.Info($"cb {message}"),
            Error = Log.Error,
            HttpError = Log.Error,
            Started = StartedWeb,
            Loaded = address => lastUrl = address,
            Hooked = address => Log.Info($"hooked:{address}"),

            // Cookies can hold a session, so only their coming is logged.
            Cookies = _ => Log.Info("cookies"),
        });
        view.SetVisibility(true);
        view.SetTextZoom(100);
        // Margins count inward from each edge: on a screen of 1080 by 1920, an area from (0, 200)
        // to (1080, 1800) gives 0, 200, 0 and 120.
        var rest = App.ScreenSize - rect.Max;
        view.SetMargins((int)rect.Min.X, (int)rect.Min.Y, (int)rest.X, (int)rest.Y);
        view.Load(url);
    }

    /// <summary>Notes the page that starts to load; a short link goes to the system's browser instead.</summary>
    public void StartedWeb(string url)
    {
        lastUrl = url;
        Log.Info($"Started:{url}");
        if (!urlRegex.IsMatch(url)) return;
        // Replaces the web view that had begun to load the link and sets lastUrl back to the list,
        // so the player returns from the browser to the games.
        OpenGameList();
        UtilManager.Instance.OpenURL(url);
    }

    /// <summary>Fits a widget to the part of the screen that no notch covers.</summary>
    public void ApplySafeAreaPosition(Widget rect) => FitTo(rect, App.Service<IDevice>().SafeArea);

    /// <summary>A widget's rectangle in device pixels, counted from the top left.</summary>
    public Area RectTransformToScreenSpace(Widget rect)
    {
        var (area, height) = (rect.Area.Transformed(rect.ToScreen), App.ScreenSize.Y);
        // Screen space counts up from the bottom and the result down from the top, so the two Y
        // edges change places: at a height of 1000, 200 to 700 becomes 300 to 800.
        return new Area(new Vector2(area.Min.X, height - area.Max.Y), new Vector2(area.Max.X, height - area.Min.Y));
    }

    protected override void OnCreate()
    {
        if (IsNotch()) ApplySafeAreaPosition(saftArea);
        else FitTo(saftArea, new Area(Vector2.Zero, App.ScreenSize));
        // Null matches neither panel, so both are hidden and the home toggle is set; the first
        // ShowGameList then finds its panel inactive and loads the list.
        ShowPanel(null);
        menuview.SetActive(false);
    }

    private void FitTo(Widget rect, Area screenArea)
    {
        // The camera's view leads from the world to the screen, so its inverse gives the place and
        // size that a widget needs to cover a screen area.
        Matrix3x2.Invert(Camera.ViewOf(Object.World, Object.Layer), out var toWorld);
        var area = screenArea.Transformed(toWorld);
        (rect.Transform.Position, rect.Size) = (area.Center, area.Size);
    }

    private void OpenGameList()
    {
        ShowPanel(webview);
        OpenWebView(Tovrin.Instance.GameListUrl, listArea);
    }

    private void ShowPanel(SceneObject? panel)
    {
        webview.SetActive(panel == webview);
        rewardview.SetActive(panel == rewardview);
        (panel == rewardview ? menuReward : menuHome).SetSilently(true);
    }
}
