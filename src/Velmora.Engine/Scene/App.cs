namespace Velmora.Engine.Scene;

/// <summary>The running application as game code sees it.</summary>
public static class App
{
    /// <summary>The folder that holds everything the game writes.</summary>
    public static string DataFolder => Settings.DataFolder;

    public static string StreamingFolder => Settings.Content.Streaming;

    public static Vector2 ScreenSize => Settings.ScreenSize;

    public static string Language => Settings.Language;

    public static string Clipboard
    {
        get => Settings.Host.Clipboard;
        set => Settings.Host.Clipboard = value;
    }

    private static WorldSettings Settings => World.Current.Settings;

    /// <summary>The host's implementation of an outside service.</summary>
    public static T Service<T>() where T : class =>
        Settings.Services.OfType<T>().FirstOrDefault() ??
        throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>
    /// Opens an http, https or mailto link, and tells whether it was opened. Links come from servers and tables, so any other
    /// kind is dropped.
    /// </summary>
    public static bool OpenLink(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return Settings.Host.OpenLink(url.Trim());
        Log.Warning($"The link \"{url}\" was not opened: only http, https and mailto links are.");
        return false;
    }

    public static void KeepAwake(bool keepAwake) => Settings.Host.SetKeepAwake(keepAwake);

    public static void Quit() => World.Current.Quit();
}
