namespace Tidelight;

/// <summary>A rise in favor.</summary>
public sealed class UIFavor : SLayer
{

}
