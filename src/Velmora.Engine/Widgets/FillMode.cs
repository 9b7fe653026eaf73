namespace Velmora.Engine.Widgets;

/// <summary>The direction in which a partly filled widget grows.</summary>
public enum FillMode
{
    None,

    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From the bottom up.</summary>
    Vertical,
}
