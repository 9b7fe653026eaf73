namespace Tidelight;

/// <summary>How a screen that opens over a running episode holds the story still, and lets it go on afterwards.</summary>
/// <remarks>Every call is safe outside an episode: a screen that is not open gets no message.</remarks>
public static class StoryOverlay
{
    /// <summary>Whether a page, a popup or the fade lies over the story.</summary>
    /// <remarks>The countdowns ask too, as one may start under an overlay that opened while its line was being typed.</remarks>
    public static bool IsShown => GameManager.Instance is var screens &&
        (screens.IsActivePopup() || screens.IsActive<UIFade>() || screens.IsActive<UIStoryLog>() || screens.IsActive<UIDiary>() ||
        screens.IsActive<UIShop>() || screens.IsActive<UIShopEnergy>() || screens.IsActive<UIShopOrange>() ||
        screens.IsActive<UIMail>() || screens.IsActive<UIConfig>());

    /// <summary>Waits until nothing lies over the story and no request is queued.</summary>
    /// <remarks>
    /// A request of the story's own, queued behind one of the mail box or a shop that then fails, would be dropped with it, and
    /// nothing would ask twice.
    /// </remarks>
    public static IEnumerator UntilClear()
    {
        while (IsShown || !NetworkManager.Instance.IsIdle) yield return null;
    }

    /// <summary>Turns auto-play off for good and pauses the countdowns.</summary>
    public static void Open()
    {
        var screens = GameManager.Instance;
        if (!screens.IsActive<UILobby>() && !screens.IsActive<UIStoryStage>())
            screens.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.Pause);
        PauseSearch();
        PauseChoice();
    }

    /// <summary>Resumes the countdowns.</summary>
    public static void Close()
    {
        ResumeSearch();
        ResumeChoice();
    }

    public static void PauseSearch() => NotifySearch(UIInference.kNOTIFY.PauseTimer);

    public static void ResumeSearch() => NotifySearch(UIInference.kNOTIFY.ResumeTimer);

    public static void PauseChoice() => GameManager.Instance.Notify<UISelect>(UISelect.kNOTIFY.PauseTimer);

    public static void ResumeChoice() => GameManager.Instance.Notify<UISelect>(UISelect.kNOTIFY.ResumeTimer);

    private static void NotifySearch(UIInference.kNOTIFY message)
    {
        if (GameManager.Instance.IsActive<UIInference>()) GameManager.Instance.Notify<UIInference>(message);
    }
}
