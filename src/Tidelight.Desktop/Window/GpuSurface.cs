/*
 * Keeps the game's picture in an offscreen Skia texture and copies it whole to the window on each
 * Present. The constructor either ends with a working OpenGL and Skia context or cleans up and
 * throws a StartupException, which WindowSurface.Open answers with the CPU when the choice is
 * Auto. Drawing, presenting and IsEmulated rely on that context being current, as it is once
 * created.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tidelight.Desktop;

/// <summary>Draws with OpenGL into a texture, which is copied to the window: a back buffer does not keep its pixels.</summary>
internal sealed unsafe class GpuSurface : WindowSurface
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render", "gdi generic"];

    private readonly SDL_GLContextState* _gl;
    private readonly GRContext? _context;

    public GpuSurface(Vector2 screen) : base(screen, SDL_WindowFlags.SDL_WINDOW_OPENGL)
    {
        _gl = SDL_GL_CreateContext(Handle);
        // If Skia cannot find the OpenGL functions by itself, it looks them up through SDL.
        if (_gl != null && (GRGlInterface.Create() ?? GRGlInterface.Create(name => SDL_GL_GetProcAddress(name))) is { } functions)
            _context = GRContext.CreateGl(functions);
        // Covers three failures at once: no OpenGL context, no functions, or no Skia context on
        // top of them.
        if (_context == null)
        {
            // Read before Dispose, whose own SDL calls could replace the message.
            var reason = SDL_GetError();
            Dispose();
            throw new StartupException($"OpenGL is not available ({reason}). Try --renderer cpu.");
        }
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Whether the driver is only the CPU in disguise.</summary>
    public bool IsEmulated
    {
        get
        {
            var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
            // A driver without a name gives "", which matches none of the emulators and so counts
            // as a real card.
            var name = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
            return Emulators.Any(emulator => name.Contains(emulator, StringComparison.OrdinalIgnoreCase));
        }
    }

    /// <summary>
    /// The areas are ignored: after a swap the back buffer's content is undefined, so a partial
    /// copy could leave stale pixels around it.
    /// </summary>
    public override void Present(IReadOnlyList<Area>? areas)
    {
        // Framebuffer 0 is the window itself. OpenGL counts its rows from the bottom, hence the
        // BottomLeft origin below.
        using var target = new GRBackendRenderTarget((int)Size.X, (int)Size.Y, 0, 0, new GRGlFramebufferInfo(0, GlRgba8));
        using var window = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        Surface!.Draw(window.Canvas, 0, 0, null);
        // Skia queues its drawing, so it must be handed to OpenGL before the swap.
        _context!.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    protected override (SKSurface, Vector2) CreateSurface()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888);
        return (SKSurface.Create(_context, budgeted: false, info), new Vector2(width, height));
    }

    /// <summary>
    /// Dispose calls this after the surface is gone and before the window is. Skia's context goes
    /// first because it frees its objects through the OpenGL one. Both may be null when the
    /// constructor gives up.
    /// </summary>
    protected override void Release()
    {
        _context?.Dispose();
        if (_gl != null) SDL_GL_DestroyContext(_gl);
    }
}
