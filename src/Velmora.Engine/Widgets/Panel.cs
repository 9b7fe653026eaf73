namespace Velmora.Engine.Widgets;

/// <summary>A container that orders and may clip what is below it. While it is disabled, none of that is shown.</summary>
public class Panel : Widget
{
    /// <summary>The order among all panels of the scene. A panel that is given none is drawn in its place in the tree.</summary>
    public override int Depth
    {
        get => base.Depth;
        set => (base.Depth, HasDepth) = (value, true);
    }

    public Clipping Clipping { get; set; }

    public Texture? ClipTexture { get; set; }

    internal bool HasDepth { get; private set; }
}
