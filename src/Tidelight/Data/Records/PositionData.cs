namespace Tidelight;

/// <summary>A position on the screen.</summary>
public class PositionData
{
    public float X;
    public float Y;
}
