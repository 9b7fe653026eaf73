namespace Velmora.Platform;

/// <summary>The player's answer to a system permission's question.</summary>
public enum PermissionAnswer { Granted, Denied, DeniedAndDontAskAgain }
