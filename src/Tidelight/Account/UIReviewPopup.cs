namespace Tidelight;

/// <summary>Asks for a review.</summary>
public sealed class UIReviewPopup : SLayer
{
    public override void OnEscapeEvent() => throw new NotImplementedException();
}
