namespace Tidelight;

/// <summary>Friend invites and their rewards.</summary>
public sealed class UIInvite : SLayer;
