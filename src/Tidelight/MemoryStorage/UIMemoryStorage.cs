namespace Tidelight;

/// <summary>Lists the characters whose memories the player collects.</summary>
public sealed class UIMemoryStorage : SLayer
{
    public void OnTouchSlot(int charIndex) => throw new NotImplementedException();
}
