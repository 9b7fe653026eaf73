namespace Velmora.Platform;

/// <summary>A local notification that fires once.</summary>
public sealed record Notification(int Id, string Title, string Body, DateTimeOffset FireTime);
