namespace Tidelight;

/// <summary>A mail's text in one language.</summary>
public sealed class MailLocalization
{
    public string LANGUAGE = "";
    public string TITLE = "";
    public string MESSAGE = "";
    public string OPEN_URL = "";
}
