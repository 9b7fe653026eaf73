namespace Tidelight.Tools.Publishing;

/// <summary>A content version in the storage, with the name of the newest client version that uses it.</summary>
public sealed record BaseS3VersionData(int VERSION, string SERVER_NAME);
