namespace Tidelight;

// The game clock counts from the server's last time stamp, so setting the device's clock does not move it.
public sealed partial class NetworkManager
{
    public long GetCurrentUTCTime() => (Data.ServerData?.DT ?? 0) + (long)Math.Round(GameManager.Instance.GetTick() * 1000.0);

    /// <summary>The device's wall-clock reading of that instant, as if it were UTC.</summary>
    public long GetCurrentLocalTime() => ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(GetCurrentUTCTime()));

    /// <summary>Whole seconds until the time; negative once it has passed.</summary>
    public float GetRemainSec(long dt) => (float)Math.Round((dt - GetCurrentUTCTime()) / 1000.0);

    /// <summary>Seconds since the time, to one decimal.</summary>
    public float GetPastSec(long dt) => (float)(Math.Round((GetCurrentUTCTime() - dt) / 100.0) / 10);

    private static long ToLocal(DateTimeOffset instant) => (instant + Time.Zone.GetUtcOffset(instant)).ToUnixTimeMilliseconds();
}
