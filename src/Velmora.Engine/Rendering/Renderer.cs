using SkiaSharp;

namespace Velmora.Engine.Rendering;

/// <summary>Draws a world onto a surface that keeps its pixels between frames, repainting only what has changed.</summary>
public sealed class Renderer(World world) : IDisposable
{
    private const int MaxDamagedAreas = 6;

    // A picture that takes longer than this to decode elsewhere is waited for, so that a slow machine still shows it.
    private const int MostFramesHeld = 6;

    private readonly SceneWalk _walk = new();
    private readonly Painter _painter = new();
    private readonly MaskedLayers _masked = new();
    private readonly List<Area> _damage = [];
    private List<DrawnState> _now = [], _before = [];
    private Dictionary<Widget, int> _placeNow = [], _placeBefore = [];
    private readonly List<(DrawnState State, bool IsNew)> _wanted = [];
    private Area _viewport;
    private int _framesHeld;
    private Action<SKCanvas, DrawnState, Vector2, bool>? _drawMasked;

    /// <summary>The surface pixels that the last <see cref="Draw"/> painted, with y downward.</summary>
    public IReadOnlyList<Area> Damage => _damage;

    /// <summary>The whole screen as a picture, at a number of pixels per device pixel.</summary>
    public static Texture Capture(World world, float scale = 1)
    {
        var size = Vector2.Round(world.Settings.ScreenSize * scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var renderer = new Renderer(world);
        renderer.Draw(surface.Canvas, new Area(Vector2.Zero, size));
        return new Texture(surface.Snapshot());
    }

    /// <summary>
    /// Whether what appears in a frame waits, all of it, while any of its pictures is decoded on other threads: a screen that
    /// opens then shows a frame or so later, whole, and the frame in which it opens stays short. What was shown stays meanwhile.
    /// </summary>
    public bool HoldsUndecoded { get; set; }

    /// <summary>Makes the next frame paint everything, for when the surface has lost its pixels.</summary>
    public void Invalidate() => _viewport = default;

    /// <summary>Brings the given part of the surface up to date, and tells whether anything was painted.</summary>
    public bool Draw(SKCanvas canvas, Area viewport)
    {
        _damage.Clear();
        if (viewport != _viewport) _damage.Add(_viewport = viewport);
        if (!Survey())
        {
            // A picture that changed is not there yet, so the screen stays as it was drawn last.
            (_now, _before, _placeNow, _placeBefore) = (_before, _now, _placeBefore, _placeNow);
            world.Assets.Pictures.EndFrame(isAtRest: false);
            return false;
        }
        FindDamage();
        foreach (var area in _damage) Paint(canvas, area);
        _masked.KeepOnly(_placeNow);
        if (world.Assets.Pictures.EndFrame(isAtRest: _damage.Count == 0)) world.Settings.Host.HandBackMemory();
        return _damage.Count > 0;
    }

    public void Dispose()
    {
        _painter.Dispose();
        _masked.Dispose();
    }

    // Tells whether the frame is to be drawn; not while a picture that is already on the screen changes to one that is not ready.
    private bool Survey()
    {
        (_now, _before) = (_before, _now);
        (_placeNow, _placeBefore) = (_placeBefore, _placeNow);
        _now.Clear();
        _placeNow.Clear();
        _wanted.Clear();
        var (isHeld, isChangeHeld) = (false, false);

        var scale = _viewport.Size / world.Settings.ScreenSize;
        var screenToPixels = new Matrix3x2(scale.X, 0, 0, -scale.Y, _viewport.Min.X, _viewport.Max.Y);
        foreach (var item in _walk.Collect(world))
        {
            if (item.Object.Widget is not { Enabled: true } widget || item.Clip.IsEmpty) continue;
            var tint = widget.Color with { A = widget.Alpha * item.Alpha };
            if (tint.A <= 0.002f || !widget.PrepareToDraw()) continue;

            var toPixels = item.ToScreen * screenToPixels;
            var clip = item.Clip.Transformed(screenToPixels);
            var bounds = widget.PaintedArea.Transformed(toPixels).Grown(Vector2.One).Intersect(clip);
            if (bounds.IsEmpty) continue;
            var mask = item.Mask is { } place ? place with { ToScreen = place.ToScreen * screenToPixels } : item.Mask;
            var isNew = HoldsUndecoded && !_placeBefore.ContainsKey(widget);
            if (HoldsUndecoded && !widget.IsReady)
            {
                // What was drawn is kept while it is on the screen, so one that was drawn before has changed.
                widget.GetReady();
                if (!widget.IsReady) (isHeld, isChangeHeld) = (isHeld || isNew, isChangeHeld || !isNew);
            }
            _wanted.Add((new DrawnState(widget, toPixels, widget.Area, tint, clip, bounds, mask, widget.Version), isNew));
        }

        // Pictures made on other threads are waited for in the frame that draws them, but several at once.
        _framesHeld = (isHeld || isChangeHeld) && _framesHeld < MostFramesHeld ? _framesHeld + 1 : 0;
        if (isChangeHeld && _framesHeld > 0 && _damage.Count == 0) return false;
        foreach (var (state, isNew) in _wanted)
        {
            if (isNew && _framesHeld > 0) continue;
            if (!state.Widget.IsReady) state.Widget.GetReady();
            _placeNow[state.Widget] = _now.Count;
            _now.Add(state);
        }
        return true;
    }

    private void FindDamage()
    {
        var highestPlace = -1;
        foreach (var state in _now)
        {
            var isKnown = _placeBefore.TryGetValue(state.Widget, out var place);

            // A widget that used to lie under one that it now follows has changed places with it.
            if (!isKnown || place < highestPlace || _before[place] != state)
            {
                AddDamage(state.Bounds);
                if (isKnown) AddDamage(_before[place].Bounds);
            }
            if (isKnown) highestPlace = Math.Max(highestPlace, place);
        }
        foreach (var state in _before)
        {
            if (!_placeNow.ContainsKey(state.Widget)) AddDamage(state.Bounds);
        }
    }

    private void AddDamage(Area area)
    {
        area = new Area(
            Vector2.Round(area.Min, MidpointRounding.ToNegativeInfinity),
            Vector2.Round(area.Max, MidpointRounding.ToPositiveInfinity)).Intersect(_viewport);
        if (area.IsEmpty) return;
        for (var i = _damage.Count - 1; i >= 0; i--)
        {
            if (_damage[i].Intersect(area).IsEmpty && _damage.Count < MaxDamagedAreas) continue;
            area = area.Union(_damage[i]);
            _damage.RemoveAt(i);
            i = _damage.Count;
        }
        _damage.Add(area);
    }

    private void Paint(SKCanvas canvas, Area area)
    {
        var first = _now.Count - 1;
        while (first >= 0 && !Hides(_now[first], area)) first--;

        var saved = canvas.Save();
        canvas.ClipRect(ToRect(area));
        if (first < 0) canvas.Clear(SKColors.Black);
        for (var i = Math.Max(first, 0); i < _now.Count; i++)
        {
            if (!_now[i].Bounds.Intersect(area).IsEmpty) Paint(canvas, _now[i]);
        }
        canvas.RestoreToCount(saved);
    }

    private void Paint(SKCanvas canvas, in DrawnState state)
    {
        var saved = canvas.Save();
        try
        {
            canvas.ClipRect(ToRect(state.Clip));
            if (state.Mask == null) Draw(canvas, state, Vector2.Zero);
            else if (!_masked.TryDraw(canvas, state, _viewport, _drawMasked ??= DrawMasked))
            {
                canvas.SaveLayer(ToRect(state.Bounds), null);
                DrawMasked(canvas, state, Vector2.Zero, true);
            }
        }
        catch (Exception error)
        {
            world.Report(error);
        }
        canvas.RestoreToCount(saved);
    }

    private void Draw(SKCanvas canvas, DrawnState state, Vector2 shift)
    {
        canvas.Save();
        var visible = state.Clip.Intersect(_viewport);
        var pixels = visible.IsEmpty
            ? default
            : SKRectI.Ceiling(SKRect.Create(visible.Min.X + shift.X, visible.Min.Y + shift.Y, visible.Size.X, visible.Size.Y));
        _painter.Begin(canvas, state.ToPixels * Matrix3x2.CreateTranslation(shift), state.Tint, pixels);
        _painter.ClipToFill(state.Area, state.Widget.FillMode, state.Widget.FillAmount);
        state.Widget.Draw(_painter);
        canvas.Restore();
    }

    // The widget, and then, when asked, only what its mask lets through of all that the layer holds.
    private void DrawMasked(SKCanvas canvas, DrawnState state, Vector2 shift, bool isMasked)
    {
        Draw(canvas, state, shift);
        if (!isMasked) return;
        var mask = state.Mask!.Value;
        _painter.Begin(canvas, mask.ToScreen * Matrix3x2.CreateTranslation(shift), Color.White);
        _painter.KeepOnly(mask.Texture, mask.Area);
    }

    // Whether nothing under this widget can show in the area.
    private static bool Hides(in DrawnState state, Area area) =>
        state is { Tint.A: >= 1, Mask: null, ToPixels: { M12: 0, M21: 0 }, Widget: { FillMode: FillMode.None } widget } &&
        state.Area.Transformed(state.ToPixels).Intersect(state.Clip).Grown(new Vector2(0.01f)).Contains(area) &&
        widget.IsOpaque;

    private static SKRect ToRect(Area area) => new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
}
