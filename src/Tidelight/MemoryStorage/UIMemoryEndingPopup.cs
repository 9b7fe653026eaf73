namespace Tidelight;

/// <summary>Announces a new happy ending.</summary>
public sealed class UIMemoryEndingPopup : SLayer;
