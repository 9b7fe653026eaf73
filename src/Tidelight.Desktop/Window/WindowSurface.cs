using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tidelight.Desktop;

/// <summary>The window together with a surface that keeps its pixels between frames.</summary>
internal abstract unsafe class WindowSurface : IDisposable
{
    // Room for the title bar, which the usable bounds do not account for.
    private const int FrameAllowance = 48;

    protected WindowSurface(Vector2 screen, SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var displayId = SDL_GetPrimaryDisplay();
        var height = screen.Y * MathF.Max(1, SDL_GetDisplayContentScale(displayId));
        if (SDL_GetDisplayUsableBounds(displayId, &display)) height = MathF.Min(height, display.h - FrameAllowance);

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow("Tidelight", (int)MathF.Round(height * screen.X / screen.Y), (int)height, flags);
        if (Handle == null) throw new StartupException($"The window could not be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, 180, 320);
    }

    public SDL_Window* Handle { get; }

    /// <summary>In pixels, which on a dense display are more than the window's points.</summary>
    public Vector2 Size { get; private set; }

    public SKCanvas Canvas => Surface!.Canvas;

    protected SKSurface? Surface { get; private set; }

    public static WindowSurface Open(RendererChoice choice, Vector2 screen)
    {
        if (choice == RendererChoice.Gpu) return new GpuSurface(screen);
        if (choice == RendererChoice.Cpu || !MayHaveGraphicsCard()) return new CpuSurface(screen);
        try
        {
            var surface = new GpuSurface(screen);
            if (!surface.IsEmulated) return surface;
            surface.Dispose();
        }
        catch (StartupException)
        {
            // The CPU can always draw.
        }
        return new CpuSurface(screen);
    }

    /// <summary>Makes a new, black surface of the window's present size.</summary>
    public void Renew()
    {
        Surface?.Dispose();
        (Surface, Size) = CreateSurface();
        Canvas.Clear(SKColors.Black);
    }

    /// <summary>Shows the given areas of the surface, or all of it.</summary>
    public abstract void Present(IReadOnlyList<Area>? areas);

    public void Dispose()
    {
        Surface?.Dispose();
        Release();
        SDL_DestroyWindow(Handle);
    }

    protected abstract (SKSurface Surface, Vector2 Size) CreateSurface();

    protected virtual void Release() { }

    // Merely asking a software OpenGL for its name would load a hundred megabytes of it.
    private static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");
}
