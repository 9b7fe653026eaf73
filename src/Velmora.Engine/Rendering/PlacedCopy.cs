using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>
/// An upright picture as the screen shows it, scaled and smoothed, kept while it moves or fades at that size: it is then only
/// copied, which costs the processor a fraction of smoothing it again. It counts within the picture cache's bound as a copy of
/// the texture that it was made for, and goes with the texture's pixels.
/// </summary>
internal sealed class PlacedCopy(Texture of) : IPictureCopy, IDisposable
{
    // Smaller pictures cost little to draw anew, and would each keep a copy.
    private const float FewestPixels = 256 * 256;

    // A still picture under one that moves or fades is drawn again every frame.
    private const int TimesBeforeCopied = 3;

    // The copy is made of all that can show, so it pays only for a picture of which at least a share of one in this many is
    // drawn.
    private const float LeastShareShown = 4;

    private SKImage? _copy;
    private SKRectI _kept;
    private SKPaint? _paint;
    private Look _look;
    private bool _isMade;
    private Vector2 _lastAt, _madeAt;
    private SKPointI _origin;
    private byte _lastAlpha;
    private int _timesAlike;

    /// <summary>Draws the part of the picture into the area of the canvas from the copy, and tells whether it did.</summary>
    /// <param name="visible">Where the picture can show at all; the copy keeps only that part of a larger picture, such as a
    /// background wider than the screen. Empty for no such bound.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect from, SKRect to, SKSamplingOptions sampling, byte alpha, SKRectI visible)
    {
        var shown = canvas.TotalMatrix.MapRect(to);
        if (shown.Width * shown.Height < FewestPixels) return false;

        // The size is the difference of two sides, which rounds differently as the picture moves.
        var look = new Look(image, from, Vector2.Round(new Vector2(shown.Width, shown.Height) * 64) / 64, sampling);
        var at = new Vector2(shown.Left, shown.Top);
        var (hasMoved, hasFaded) = (at != _lastAt, alpha != _lastAlpha);
        (_lastAt, _lastAlpha) = (at, alpha);
        if (look != _look)
        {
            (_look, _isMade, _timesAlike) = (look, false, 0);
            return false;
        }
        _timesAlike++;

        // At its own size a picture needs no copy, only to be moved to a whole pixel while it moves, where it is copied as it is.
        if (Vector2.DistanceSquared(look.Size, new Vector2(from.Width, from.Height)) < 1e-4f)
        {
            if (!hasMoved || Vector2.DistanceSquared(at, Vector2.Round(at)) < 1e-6f) return false;
            var place = Vector2.Round(at);
            _paint ??= new SKPaint { IsAntialias = false };
            _paint.Color = SKColors.White.WithAlpha(alpha);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(image, from, SKRect.Create(place.X, place.Y, from.Width, from.Height), SKSamplingOptions.Default, _paint);
            canvas.Restore();
            return true;
        }

        // One that is only drawn again where something else changed is drawn as it comes a few times, unless it moves or fades;
        // and one that mostly lies outside what is drawn, such as a large picture inside a mask, is never copied whole.
        var canMake = IsMostlyShown(Kept(shown, visible), canvas.DeviceClipBounds);
        if (!_isMade && (!canMake || !(hasMoved || hasFaded || _timesAlike >= TimesBeforeCopied) || !Make(image, from, shown, sampling, visible)))
            return false;
        if (Places.Of(at, _madeAt, hasMoved) is not { } shift || !Covers(shift, shown, visible))
        {
            if (!canMake || !Make(image, from, shown, sampling, visible)) return false;
            shift = Vector2.Zero;
        }

        _paint!.Color = SKColors.White.WithAlpha(alpha);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(_copy, _origin.X + shift.X, _origin.Y + shift.Y, SKSamplingOptions.Default, _paint);
        canvas.Restore();
        return true;
    }

    public long ByteSize => _copy == null ? 0 : 4L * _copy.Width * _copy.Height;

    /// <summary>Lets go of the copy; it is made again once the picture is drawn alike a few times.</summary>
    public void Drop()
    {
        _copy?.Dispose();
        (_copy, _look, _isMade) = (null, default, false);
    }

    public void Dispose()
    {
        Drop();
        of.Track(this);
        _paint?.Dispose();
    }

    private static bool IsMostlyShown(SKRectI shown, SKRectI clip)
    {
        var drawn = SKRect.Intersect(shown, clip);
        return drawn.Width * drawn.Height * LeastShareShown >= shown.Width * shown.Height;
    }

    // Whether the copy, moved by whole pixels, still holds all of the picture that can show.
    private bool Covers(Vector2 shift, SKRect shown, SKRectI visible)
    {
        var needed = Kept(shown, visible);
        needed.Offset(-(int)shift.X, -(int)shift.Y);
        return _kept.Contains(needed);
    }

    private static SKRectI Kept(SKRect shown, SKRectI visible)
    {
        var whole = SKRectI.Ceiling(shown);
        return visible.IsEmpty ? whole : SKRectI.Intersect(whole, visible);
    }

    private bool Make(SKImage image, SKRect from, SKRect shown, SKSamplingOptions sampling, SKRectI visible)
    {
        var whole = Kept(shown, visible);
        var info = new SKImageInfo(whole.Width, whole.Height, SKImageInfo.PlatformColorType,
            image.AlphaType == SKAlphaType.Opaque && shown.Left <= whole.Left && shown.Top <= whole.Top &&
            shown.Right >= whole.Right && shown.Bottom >= whole.Bottom ? SKAlphaType.Opaque : SKAlphaType.Premul);
        if (info.Width <= 0 || info.Height <= 0) return false;
        _copy?.Dispose();
        using var surface = SKSurface.Create(info);
        _paint ??= new SKPaint { IsAntialias = false };
        _paint.Color = SKColors.White;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.DrawImage(image, from, SKRect.Create(shown.Left - whole.Left, shown.Top - whole.Top, shown.Width, shown.Height), sampling, _paint);
        _copy = surface.Snapshot();
        (_isMade, _madeAt, _origin, _kept) = (true, new Vector2(shown.Left, shown.Top), whole.Location, whole);
        of.Track(this);
        return true;
    }

    private readonly record struct Look(SKImage? Image, SKRect From, Vector2 Size, SKSamplingOptions Sampling);
}

/// <summary>Where a copy of something drawn at one place goes when it is now at another.</summary>
internal static class Places
{
    /// <summary>
    /// The whole pixels by which to shift the copy: exactly when it lies as far between two pixels as it did, or else to the
    /// nearest pixel while it moves, which no eye can follow. None when it has come to rest elsewhere between two pixels, where
    /// it is to be made again.
    /// </summary>
    public static Vector2? Of(Vector2 now, Vector2 then, bool isMoving)
    {
        var shift = Vector2.Round(now - then);
        return isMoving || Vector2.DistanceSquared(now - then, shift) < 1e-6f ? shift : null;
    }
}
