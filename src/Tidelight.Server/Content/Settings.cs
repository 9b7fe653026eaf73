namespace Tidelight.Server;

/// <summary>The numbers that only the server needs, from SETTINGS.json.</summary>
internal sealed class Settings
{
    /// <summary>What a new account holds besides full energy.</summary>
    public Item[] StartingItems { get; set; } = [];

    /// <summary>By tutorial type.</summary>
    public Dictionary<int, Item[]> TutorialRewards { get; set; } = [];

    public int ShopVideoWaitSeconds { get; set; }

    public int OfferwallDiamondsPerDay { get; set; }

    public int AttendanceVideoFactor { get; set; } = 1;

    public int MailDays { get; set; } = 30;

    public Dictionary<string, string> RemoteConfig { get; set; } = [];
}
