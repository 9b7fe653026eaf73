namespace Tidelight;

/// <summary>The energy shop.</summary>
public sealed class UIShopEnergy : SLayer;
