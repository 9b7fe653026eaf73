namespace Velmora.Engine.Widgets;

/// <summary>Puts its shown children in rows, starting at its own position and going right and down.</summary>
public sealed class Grid : Component
{
    /// <summary>The distance from one cell to the next.</summary>
    public Vector2 Cell { get; set; }

    /// <summary>Cells to a row; 0 for a single row.</summary>
    public int PerLine { get; set; } = 1;

    /// <summary>Whether cells go by their objects' names instead of the order in which they were added.</summary>
    public bool SortByName { get; set; }

    /// <summary>Which cell of the whole block lies at the grid's position: Top centres the columns, for example.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    public void Reposition()
    {
        var shown = Transform.Children.Where(child => child.Object.ActiveSelf);
        var cells = (SortByName ? shown.OrderBy(child => child.Object.Name, StringComparer.Ordinal) : shown).ToList();
        if (cells.Count == 0) return;

        var columns = PerLine > 0 ? Math.Min(PerLine, cells.Count) : cells.Count;
        var pivot = Pivot.Fraction();
        var first = new Vector2((1 - columns) * pivot.X, (cells.Count - 1) / columns * (1 - pivot.Y));
        for (var i = 0; i < cells.Count; i++) cells[i].Position = (first + new Vector2(i % columns, -(i / columns))) * Cell;
    }

    protected override void OnStart() => Reposition();
}
