namespace Tidelight;

/// <summary>The closing credits.</summary>
public sealed class UICreditFullScreen : SLayer
{
    public override void OnEscapeEvent() => throw new NotImplementedException();
}
