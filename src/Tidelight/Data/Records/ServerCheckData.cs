/*
 * Carries the maintenance window that PlatformData holds as CHECK_SERVER.
 */
namespace Tidelight;

/// <summary>A maintenance window.</summary>
public sealed class ServerCheckData
{
    public string FORMAT = "";
    public long STDT;
    public long EDDT;
    public int TYPE;
}
