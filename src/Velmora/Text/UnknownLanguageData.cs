/*
 * Names one language that LocalizationSettings matches by its text.
 */
using System.Text.Json.Serialization;

namespace Velmora;

/// <summary>A supported language that devices report as "Unknown".</summary>
public sealed class UnknownLanguageData
{
    public enum kLANGUAGE
    {
        /// <summary>
        /// Each name must equal the first word of the culture's English name, which CheckLanguage
        /// compares it with.
        /// </summary>
        Albanian, Amharic, Armenian, Assamese, Azerbaijani, Bangla, Bosnian, Croatian, Filipino, Galician, Hausa, Hawaiian,
        Hindi, Irish, Kalaallisut, Kazakh, Khmer, Kyrgyz, Macedonian, Malay, Mongolian, Nepali, Oromo, Pashto,
        Persian, Romansh, Serbian, Sinhala, Somali, Tibetan, Tigrinya, Turkmen, Urdu, Uzbek, Welsh, Yoruba,
    }

    [JsonConverter(typeof(JsonStringEnumConverter<kLANGUAGE>))]
    public kLANGUAGE m_Language;
}
