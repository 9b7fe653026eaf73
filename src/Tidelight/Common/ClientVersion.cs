namespace Tidelight;

/// <summary>The client's version, as the player and the support mail see it.</summary>
public static class ClientVersion
{
    /// <summary>The game's build version.</summary>
    public static string Build { get; } = typeof(ClientVersion).Assembly.GetName().Version!.ToString(3);

    /// <summary>The build version, with the version code that picks this client's entry on the server.</summary>
    public static string Full => $"{Build} ({Constants.kVERSION})";
}
