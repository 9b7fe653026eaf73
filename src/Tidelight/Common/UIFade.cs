using Velmora;

namespace Tidelight;

/// <summary>Fades the screen out.</summary>
public sealed class UIFade : SLayer
{

}
