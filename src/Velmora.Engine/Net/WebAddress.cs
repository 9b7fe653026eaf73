namespace Velmora.Engine.Net;

/// <summary>Tells addresses on the web from all others, such as those of this machine's files.</summary>
public static class WebAddress
{
    /// <summary>The address when it is a full http or https one, and otherwise none.</summary>
    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>The same for a server's address, which ends in a slash so that paths are added below it.</summary>
    public static Uri? ParseServer(string text) => Parse(text.TrimEnd('/') + "/");
}
