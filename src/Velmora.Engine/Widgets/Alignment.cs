namespace Velmora.Engine.Widgets;

/// <summary>Where the rows of a label stand within its width.</summary>
public enum Alignment
{
    /// <summary>On the side of the label's pivot.</summary>
    ByPivot,
    Left,
    Center,
    Right,
}
