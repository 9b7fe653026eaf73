/*
 * Lets the player pick a language by toggle, where a toggle's position in m_Toggles is its
 * language's position in m_ArrayLanguage.
 */
namespace Tidelight;

/// <summary>The choice of language; a change leads back to the title.</summary>
public sealed class UILanguagePopUp : UIDialog
{
    private const int kTEXT_NOT_IN_EPISODE = 7908;

    private Toggle[] m_Toggles = [];
    private string[] m_ArrayLanguage = [];
    private string m_CurrentLanguage = "";

    protected override bool UsesBuiltInSounds => true;

    public override void Initialization()
    {
        m_CurrentLanguage = LocalizationSettings.Instance.GetCurrentLanguage();
        // A language missing from the array gives index -1, for which ElementAtOrDefault returns
        // null, so no toggle is set.
        m_Toggles.ElementAtOrDefault(Array.IndexOf(m_ArrayLanguage, m_CurrentLanguage))?.Value = true;
        base.Initialization();
    }

    public void OnTouchConfirm()
    {
        // While UIStoryOption is active the choice is answered with a toast only.
        if (GameManager.Instance.IsActive<UIStoryOption>()) UIToast.Take()?.Show(kTEXT_NOT_IN_EPISODE);
        else if (Array.FindIndex(m_Toggles, toggle => toggle.Value) is >= 0 and var chosen) ChangeLanguage(m_ArrayLanguage[chosen]);
    }

    public void ChangeLanguage(string selectLanguage)
    {
        if (selectLanguage == m_CurrentLanguage) return;

        // Each language has a push topic of its own.
        FirebaseManager.Instance.SetPushable(false);
        LocalizationSettings.Instance.SetLanguage(selectLanguage);
        // Push goes back to the player's saved setting, so it stays off for someone who had it
        // off.
        FirebaseManager.Instance.SetPushable(DataManager.Instance.ConfigData.PUSH);
        GameManager.Instance.Notify<UITitle>(UITitle.kNOTIFY.ChangeLanguage);
        Close();
    }
}
