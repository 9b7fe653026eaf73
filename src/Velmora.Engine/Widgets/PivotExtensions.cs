namespace Velmora.Engine.Widgets;

/// <summary>The geometry of pivots.</summary>
public static class PivotExtensions
{
    /// <summary>The point as shares of the width and the height, from the bottom left.</summary>
    public static Vector2 Fraction(this Pivot pivot) => new((int)pivot % 3 / 2f, 1 - (int)pivot / 3 / 2f);
}
