namespace Velmora.StandIns;

/// <summary>Makes the desktop's stand-in for every outside service.</summary>
public static class StandInServices
{
    /// <param name="damagedFile">For a server on this computer, the file that it has found damaged, if any.</param>
    public static IReadOnlyList<object> Create(string dataFolder, Task<Uri> server, string serverName, Func<string?>? damagedFile = null)
    {
        var journal = new EventJournal(dataFolder);
        return
        [
            new BackendStandIn(dataFolder, server, serverName, damagedFile),
            new GoogleSignInStandIn(dataFolder),
            new AppleSignInStandIn(dataFolder),
            new SocialNetworkStandIn(dataFolder, journal),
            new AdsStandIn(),
            new OfferwallStandIn(dataFolder),
            new WebViewsStandIn(),
            new ConsentFormStandIn(dataFolder, journal),
            new AnalyticsStandIn(journal),
            new AttributionStandIn(journal),
            new NotificationsStandIn(dataFolder),
            new PushTopicsStandIn(dataFolder),
            new AchievementsStandIn(dataFolder),
            new OnlineServicesStandIn(),
            new DeviceStandIn(dataFolder),
        ];
    }
}
