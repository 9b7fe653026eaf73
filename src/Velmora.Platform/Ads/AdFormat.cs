namespace Velmora.Platform;

/// <summary>The kinds of ad.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded }
