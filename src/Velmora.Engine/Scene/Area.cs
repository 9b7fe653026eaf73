/*
 * Computes with immutable upright rectangles kept as two corners, from which size, centre and
 * emptiness are derived on each call; nothing orders the corners, so Min may lie beyond Max.
 */
namespace Velmora.Engine.Scene;

/// <summary>An upright rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static readonly Area Everything = new(new Vector2(-1e6f), new Vector2(1e6f));

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public Vector2 At(Pivot pivot) => Min + Size * pivot.Fraction();

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Area other) => Contains(other.Min) && Contains(other.Max);

    public Area Grown(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>
    /// Areas that do not meet give a Min beyond Max, which IsEmpty reports: 0 to 2 with 5 to 9
    /// gives 5 to 2.
    /// </summary>
    public Area Intersect(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// Null changes nothing, but an empty area still stretches the result to its corners.
    /// </summary>
    public Area Union(Area? other) => other is { } area ? new(Vector2.Min(Min, area.Min), Vector2.Max(Max, area.Max)) : this;

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Area Transformed(in Matrix3x2 matrix)
    {
        // Each side adds its absolute reach along both axes: 4 by 2 after a quarter turn gives (0,
        // 4) + (2, 0), so 2 by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
