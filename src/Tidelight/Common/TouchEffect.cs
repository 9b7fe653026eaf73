using Velmora;

namespace Tidelight;

/// <summary>The sparkle of a touch.</summary>
public sealed class TouchEffect : SObject
{
    public override void DisposeObject() => throw new NotImplementedException();
}
