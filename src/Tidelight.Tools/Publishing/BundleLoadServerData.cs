namespace Tidelight.Tools.Publishing;

/// <summary>Asks a server which content version each client version uses.</summary>
public sealed class BundleLoadServerData(PlatformDataUploader server)
{
    public async Task<List<BaseVersionData>> ReqLoadServerPlatform() =>
        new PlatformVersionSetting(await server.ReqLoadServerPlatform())
            .Platforms.Find(platform => platform.Name == "AOS")?.Versions ?? [];
}
