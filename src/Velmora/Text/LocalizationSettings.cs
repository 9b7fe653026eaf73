/*
 * Decides the language of the game's texts. The player's saved choice comes first; without one,
 * CheckLanguage matches the system's language against the two lists and falls back to the default
 * entry. SetLanguage saves only a checked name, so an unsupported one stores the default.
 */
using System.Globalization;

namespace Velmora;

/// <summary>The supported languages, and which of them is the current one.</summary>
public sealed class LocalizationSettings : SettingsAsset<LocalizationSettings>
{
    public const string kASSET_PATH = "Resources";
    public const string kASSET_NAME = "LocalizationSettings";
    public const string kPREFERENCE_KEY = "Dunmorrow_Localization";

    public List<LocalizationData> m_List = [];
    public List<UnknownLanguageData> m_UnknownLanguageList = [];
    public string m_Language = "";

    public string GetCurrentLanguage() => GetSaveData() is { Length: > 0 } chosen ? chosen : CheckLanguage(App.Language);

    /// <summary>The language itself when it is supported, and otherwise the default one.</summary>
    public string CheckLanguage(string language)
    {
        // The culture's name stands in for the missing one: "Hindi (India)" gives "Hindi", which
        // is then sought only among the unknown languages. Any other name is sought in m_List
        // first and there second.
        if (language == "Unknown") language = CultureInfo.CurrentCulture.EnglishName.Split(' ')[0];
        else if (m_List.Exists(entry => entry.m_Language == language)) return language;
        return m_UnknownLanguageList.Exists(entry => entry.m_Language.ToString() == language) ? language : GetDefaultLanguage();
    }

    public void SetLanguage(string language)
    {
        if (!IsCurrentLanguage(language)) SaveData(CheckLanguage(language));
    }

    public bool IsCurrentLanguage(string language) => language == GetCurrentLanguage();

    public List<LocalizationData> GetLanguageDataList() => m_List;

    public List<UnknownLanguageData> GetUnknownLanguageDataList() => m_UnknownLanguageList;

    public string GetSaveData() => PreferenceManager.Instance.LoadString(kPREFERENCE_KEY);

    public void SaveData(string language) => PreferenceManager.Instance.SaveString(kPREFERENCE_KEY, language);

    /// <summary>
    /// Without an entry marked as default the result is empty.
    /// </summary>
    public string GetDefaultLanguage() => m_List.Find(entry => entry.m_IsDefault)?.m_Language ?? "";
}
