using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>A widget that shows a texture. Until it is given a size it has its texture's.</summary>
public class Picture : Widget
{
    private (Texture?, Material?, float) _treatedFor;
    private SKImage? _treated;
    private TintedCopy? _tinted;
    private PlacedCopy? _placed;

    public Texture? Texture
    {
        get;
        set => Change(ref field, value);
    }

    public Material? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The texture fades out towards its edges, so that on the processor it may be turned without smoothing.</summary>
    public bool SoftEdges { get; set; }

    public override Vector2 Size
    {
        get => base.Size == Vector2.Zero ? Texture?.Size ?? Vector2.Zero : base.Size;
        set => base.Size = value;
    }

    internal override bool IsOpaque => Material == null && Texture!.Image.AlphaType == SKAlphaType.Opaque;

    /// <summary>Gives the widget its texture's own size.</summary>
    public void SizeToTexture()
    {
        if (Texture != null) Size = Texture.Size;
    }

    /// <summary>Gives the widget this height, and the width that keeps its texture's proportions.</summary>
    public void SizeToHeight(float height)
    {
        if (Texture != null) Size = Texture.Size * (height / Texture.Size.Y);
    }

    internal override bool PrepareToDraw()
    {
        if (Texture is not { IsGone: false }) return false;
        Object.World.Assets.Pictures.KeepAlive(Texture);
        var wanted = (Texture, Material, Material?.Strength ?? 0);
        if (wanted != _treatedFor)
        {
            _treatedFor = wanted;
            DropTreated();
            Repaint();
        }
        return true;
    }

    internal override void Draw(Painter painter)
    {
        if (Material is { Strength: > 0 } or { Kind: MaterialKind.Hologram })
            painter.DrawImage(_treated ??= Material.Apply(Texture!.Image), Area, painter.Tint);
        else if (Texture!.Border != Vector4.Zero)
            painter.DrawSliced(Texture, Area);
        else
            DrawPlain(painter, Texture);
    }

    protected override void OnDisable() => DropTreated();

    private void DrawPlain(Painter painter, Texture texture)
    {
        var (image, tint) = (texture.Image, painter.Tint);
        if (TintedCopy.IsWorthIt(image, Area, painter))
            (image, tint) = ((_tinted ??= new TintedCopy(image)).Of(image, tint), Color.White with { A = tint.A });
        if (painter.IsOnProcessor) painter.ClipToShare(Area, texture.InkedShare);
        painter.DrawImage(image, Area, tint, SoftEdges, _placed ??= new PlacedCopy());
    }

    private void DropTreated()
    {
        _treated?.Dispose();
        _tinted?.Dispose();
        _placed?.Dispose();
        (_treated, _tinted, _placed) = (null, null, null);
    }
}
