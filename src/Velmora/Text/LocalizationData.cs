namespace Velmora;

/// <summary>A supported language, by its English name.</summary>
public sealed class LocalizationData
{
    public string m_Language = "";
    public bool m_IsDefault;
}
