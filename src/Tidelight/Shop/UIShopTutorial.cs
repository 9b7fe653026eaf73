namespace Tidelight;

/// <summary>The offer that follows the tutorial.</summary>
public sealed class UIShopTutorial : SLayer;
