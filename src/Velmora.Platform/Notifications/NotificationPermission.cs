namespace Velmora.Platform;

/// <summary>Whether the game may show notifications.</summary>
public enum NotificationPermission { RequestPending, Granted, Denied }
