namespace Velmora.Engine.Widgets;

/// <summary>What a label does about a text that is larger than it.</summary>
public enum Overflow
{
    /// <summary>It wraps, and the letters get smaller until they fit.</summary>
    Shrink,

    /// <summary>It wraps, and the height follows the text.</summary>
    GrowHeight,

    /// <summary>Width and height follow the text, which wraps at the given width if there is one.</summary>
    Grow,
}
