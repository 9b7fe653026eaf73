using kBUTTON = Tidelight.EventTrackingManager.kBUTTON;

namespace Tidelight;

/// <summary>What most buttons of the lobby, its menu and the top bar do: sound, open a screen, and report the press.</summary>
internal static class LobbyButton
{
    public static void Open<T>(kSOUND sound, string templatePath, kBUTTON? button, Action<T>? fill = null) where T : SLayer
    {
        Sfx.Play(sound);
        GameManager.Instance.Push(fill, templatePath);
        if (button is { } pressed) EventTrackingManager.Instance.ButtonEventLog(pressed);
    }
}
