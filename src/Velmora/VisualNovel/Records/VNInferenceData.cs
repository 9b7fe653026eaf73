namespace Velmora;

/// <summary>A row of the tap-area table: a rectangle in game-screen pixels from the top left.</summary>
public sealed class VNInferenceData
{
    public int GROUP_CODE;
    public int INDEX;
    public int X;
    public int Y;
    public int WIDTH;
    public int HEIGHT;

    /// <summary>The left and top edges belong to the area; the right and bottom ones do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + WIDTH && point.Y >= Y && point.Y < Y + HEIGHT;
}
