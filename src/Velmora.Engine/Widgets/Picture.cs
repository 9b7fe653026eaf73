using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>A widget that shows a texture. Until it is given a size it has its texture's.</summary>
public class Picture : Widget
{
    private (Texture?, Material?, float) _treatedFor;
    private SKImage? _treated;
    private Task<SKImage>? _treating;
    private TintedCopy? _tinted;
    private PlacedCopy? _placed;

    // The colour of a copy in a tint that the next picture waits for, and its making on another thread.
    private SKColor? _tintAhead;
    private Task<(SKBitmap Pixels, SKImage Image)>? _tinting;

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

    internal override bool IsReady =>
        Texture is not { IsDecoded: false } && (!IsTreatedElsewhere || _treated != null) && _tintAhead == null;

    private bool IsTreatedElsewhere => Material is { IsMadeElsewhere: true } && IsTreated;

    private bool IsTreated => Material is { Strength: > 0 } or { Kind: MaterialKind.Hologram };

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
            // A character's next face, in the tint of the last one as the character listens, has its copy made elsewhere:
            // it is a whole character's pixels.
            var tint = _tinted?.Color;
            _treatedFor = wanted;
            DropTreated();
            if (tint == TintedCopy.ColorOf(Color) && !IsTreated && Texture.Border == Vector4.Zero && TintedCopy.IsLarge(Texture))
                _tintAhead = tint;
            Repaint();
        }
        return true;
    }

    /// <summary>Starts decoding the texture, and then making the material's copy of it, on other threads.</summary>
    internal override void GetReady()
    {
        if (Texture is not { } texture) return;
        texture.StartDecoding();
        if (texture.IsDecoded && _tintAhead is { } color && _tinting == null) Tint(texture, color);
        if (!texture.IsDecoded || !IsTreatedElsewhere || _treated != null || _treating != null) return;
        var treating = Task.Run(Material!.Applying(texture.Image));
        var world = Object.World;
        _treating = treating;
        world.Track(treating.ContinueWith(_ => world.Post(() =>
        {
            if (_treating != treating)
            {
                if (treating.IsCompletedSuccessfully) treating.Result.Dispose();
                return;
            }
            (_treated, _treating) = (treating.Result, null);
            Repaint();
        }), TaskScheduler.Default));
    }

    internal override void Draw(Painter painter)
    {
        if (IsTreated)
            painter.DrawImage(_treated ??= TakeTreated() ?? Material!.Apply(Texture!.Image), Area, painter.Tint);
        else if (Texture!.Border != Vector4.Zero)
            painter.DrawSliced(Texture, Area);
        else
            DrawPlain(painter, Texture);
    }

    protected override void OnDisable() => DropTreated();

    private void Tint(Texture texture, SKColor color)
    {
        var (world, tinting) = (Object.World, Task.Run(TintedCopy.Making(texture.Lend(), color)));
        _tinting = tinting;
        world.Track(tinting.ContinueWith(_ => world.Post(() =>
        {
            texture.GiveBack();
            if (_tinting != tinting || Texture != texture)
            {
                if (!tinting.IsCompletedSuccessfully) return;
                tinting.Result.Image.Dispose();
                tinting.Result.Pixels.Dispose();
                return;
            }
            (_tinting, _tintAhead) = (null, null);
            if (tinting.IsCompletedSuccessfully) (_tinted ??= new TintedCopy(texture)).Take(tinting.Result, color);
            Repaint();
        }), TaskScheduler.Default));
    }

    private void DrawPlain(Painter painter, Texture texture)
    {
        // Drawn before the copy made elsewhere is there, the copy is made here and the other let go.
        (_tinting, _tintAhead) = (null, null);
        var (image, tint) = (texture.Image, painter.Tint);
        if (TintedCopy.IsWorthIt(image, Area, painter))
            (image, tint) = ((_tinted ??= new TintedCopy(texture)).Of(image, tint), Color.White with { A = tint.A });
        if (painter.IsOnProcessor) painter.ClipToShare(Area, texture.InkedShare);
        painter.DrawImage(image, Area, tint, SoftEdges, _placed ??= new PlacedCopy(texture));
    }

    // A copy that is still being made elsewhere is waited for.
    private SKImage? TakeTreated()
    {
        if (_treating is not { } treating) return null;
        _treating = null;
        return treating.Result;
    }

    // A copy that is still being made is let go when it is done.
    private void DropTreated()
    {
        _treated?.Dispose();
        _tinted?.Dispose();
        _placed?.Dispose();
        (_treated, _tinted, _placed, _treating, _tinting, _tintAhead) = (null, null, null, null, null, null);
    }
}
