namespace Velmora.Engine.Widgets;

/// <summary>How a panel limits where its children show.</summary>
public enum Clipping
{
    None,

    /// <summary>To its own rectangle.</summary>
    Rectangle,

    /// <summary>To where its clip texture, laid over its rectangle, is opaque.</summary>
    Texture,
}
