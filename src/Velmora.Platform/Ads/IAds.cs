namespace Velmora.Platform;

/// <summary>The ad mediation. Its events are raised on the game's thread, and never from within a call.</summary>
public interface IAds
{
    event Action? Initialized;

    event Action<AdInfo, AdEvent>? Happened;

    bool IsInitialized { get; }

    bool HasUserConsent { get; set; }

    bool DoNotSell { get; set; }

    void Initialize();

    /// <summary>Whether a full-screen ad has been loaded.</summary>
    bool IsReady(AdInfo ad);

    void Load(AdInfo ad);

    void Show(AdInfo ad);

    /// <summary>Loads a banner for the bottom centre of the screen.</summary>
    void CreateBanner(string placement, Color background);

    void ShowBanner(string placement);

    void HideBanner(string placement);

    void ShowDebugger();
}
