using Velmora.Platform;

namespace Tidelight;

/// <summary>Tells the player of damaged files in the data folder, naming each, and asks before an account takes a lost one's place.</summary>
/// <remarks>Shown before the bundles are loaded, so the texts are local ones.</remarks>
public static class DataFolderTroubles
{
    private const int kTEXT_SETTINGS_RESET = 1810;
    private const int kTEXT_ACCOUNT_RESTORED = 1811;
    private const int kTEXT_ACCOUNT_UNREADABLE = 1812;
    private const int kTEXT_ACCOUNT_REFUSED = 1813;
    private const int kTEXT_NEW_ACCOUNT = 1814;
    private const int kTEXT_DAMAGED_SERVER = 1815;
    private const int kTEXT_QUIT = 1802;
    private const int kCANCEL_STYLE = 0;
    private const int kCONFIRM_STYLE = 1;

    private static TextManager Texts => TextManager.Instance;

    /// <summary>Shows, one after another, what was found damaged and mended since the last look; then goes on.</summary>
    public static void TellMended(Action then)
    {
        var notes = new Queue<string>();
        if (DataManager.Instance.TakeDamagedSettings() is var (file, keptAs)) notes.Enqueue(Texts.GetLocalText(kTEXT_SETTINGS_RESET, file, keptAs));
        if (FirebaseManager.Instance.GetStoredUserTrouble() is { What: StoredUserTrouble.Kind.Restored } restored)
        {
            notes.Enqueue(Texts.GetLocalText(kTEXT_ACCOUNT_RESTORED, restored.File, restored.KeptAs));
            FirebaseManager.Instance.ClearStoredUserTrouble();
        }
        ShowNext();

        void ShowNext()
        {
            if (notes.TryDequeue(out var note)) PopupManager.Instance.ShowPopup(note, isDontEscapeEvent: false, ShowNext);
            else then();
        }
    }

    /// <summary>Whether the built-in server has found its data damaged; if so, the player is told which file, and can only quit.</summary>
    public static bool TellDamagedServer()
    {
        if (App.Service<IBackend>().DamagedFile is not { } file) return false;
        UIValidClient.ShowQuitPopup(Texts.GetLocalText(kTEXT_DAMAGED_SERVER, file));
        return true;
    }

    /// <summary>Whether a sign-in failed because the remembered account was lost; if so, the player chooses between quitting to
    /// put it back and a new account, which <paramref name="signInAfresh"/> then makes.</summary>
    public static bool AskAboutLostAccount(Action signInAfresh)
    {
        if (FirebaseManager.Instance.GetStoredUserTrouble() is not { IsLost: true } lost) return false;

        Log.Warning($"The account remembered in {lost.File} was lost ({lost.What}); what was there is kept as {lost.KeptAs}.");
        var text = lost.What == StoredUserTrouble.Kind.Refused ? kTEXT_ACCOUNT_REFUSED : kTEXT_ACCOUNT_UNREADABLE;
        var popup = PoolManager.Instance.Pop<UIPopUp>()!;
        popup.MainStringText(Texts.GetLocalText(text, lost.File, lost.KeptAs));
        popup.LeftButtonLocalSetting(kTEXT_QUIT, kCANCEL_STYLE, App.Quit);
        popup.RightButtonLocalSetting(kTEXT_NEW_ACCOUNT, kCONFIRM_STYLE, () =>
        {
            FirebaseManager.Instance.ClearStoredUserTrouble();
            signInAfresh();
        });

        // Closing it without an answer would leave a title with nothing to press.
        popup.EscapeEventSetting(App.Quit);
        popup.Show();
        Sfx.PlayBuiltIn(kSOUND.TOASTSTING);
        return true;
    }
}
