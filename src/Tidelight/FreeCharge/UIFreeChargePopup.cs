namespace Tidelight;

/// <summary>Lists the offerwalls.</summary>
public sealed class UIFreeChargePopup : SLayer;
