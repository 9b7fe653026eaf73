namespace Velmora.Platform;

/// <summary>What can happen to an ad.</summary>
public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, RewardReceived, Hidden }
