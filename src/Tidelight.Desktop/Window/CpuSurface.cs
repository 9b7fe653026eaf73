/*
 * Wraps the window's own pixel memory in a Skia surface, so that drawing needs no copy of its own
 * and presenting only tells SDL which parts changed. CreateSurface runs on each Renew, and Present
 * then works on the memory it obtained.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tidelight.Desktop;

/// <summary>Draws straight into the window's own memory.</summary>
internal sealed unsafe class CpuSurface(Vector2 screen) : WindowSurface(screen, 0)
{
    public override void Present(IReadOnlyList<Area>? areas)
    {
        if (areas == null)
        {
            SDL_UpdateWindowSurface(Handle);
            return;
        }
        var rects = stackalloc SDL_Rect[areas.Count];
        for (var i = 0; i < areas.Count; i++)
        {
            var (corner, size) = (areas[i].Min, areas[i].Size);
            rects[i] = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        }
        SDL_UpdateWindowSurfaceRects(Handle, rects, areas.Count);
    }

    protected override (SKSurface, Vector2) CreateSurface()
    {
        // SDL owns this memory and invalidates it when the window is resized, so a size change has
        // to lead to Renew before the next drawing.
        var memory = SDL_GetWindowSurface(Handle);
        if (memory == null) throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
        // SDL names the channels from the highest bit down, Skia by their order in memory. On a
        // little-endian machine XRGB8888 lies in memory as B, G, R, X, hence Bgra8888.
        var colors = memory->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
            _ => throw new StartupException($"The display's pixel format {memory->format} is not supported."),
        };
        var info = new SKImageInfo(memory->w, memory->h, colors, colors == SKColorType.Rgb565 ? SKAlphaType.Opaque : SKAlphaType.Premul);
        // The pitch is passed along because a row in memory may be longer than its visible pixels.
        return (SKSurface.Create(info, memory->pixels, memory->pitch), new Vector2(memory->w, memory->h));
    }
}
