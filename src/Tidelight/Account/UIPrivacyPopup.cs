namespace Tidelight;

/// <summary>Asks for age and consent.</summary>
public sealed class UIPrivacyPopup : SLayer
{
    public override void OnEscapeEvent() => throw new NotImplementedException();
}
