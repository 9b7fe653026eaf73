/*
 * Opens the window and runs the game's loop: take SDL's events, step the world, draw, then sleep
 * for the rest of the frame. Events do not draw by themselves; they set _needsNewSurface or
 * _needsPresenting, which the next Draw acts on and clears. While the world lacks focus it is not
 * stepped, and the loop sleeps until an event comes. The constructor must succeed before Run, and
 * Dispose shuts down SDL as a whole.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tidelight.Desktop;

/// <summary>Hosts a world in a desktop window: the phone's screen is letterboxed into it, and the mouse is its finger.</summary>
internal sealed unsafe class GameWindow : IHost, IDisposable
{
    // After a stall the game goes on from where it was instead of leaping ahead.
    private const float LongestFrame = 1 / 3f;

    private readonly WindowSurface _surface;
    private readonly LogFile _log;
    private readonly DevicePointer _pointer;
    /// <summary>
    /// True from the start, so that the first Draw creates the surface; WindowSurface has none
    /// until Renew.
    /// </summary>
    private bool _needsNewSurface = true;
    private bool _needsPresenting;

    public GameWindow(RendererChoice renderer, Vector2 screen, LogFile log)
    {
        (_pointer, _log) = (new DevicePointer(screen), log);
        SDL_SetAppMetadata("Tidelight", (string?)null, "tidelight");
        // This governs how SDL backs the window surface that CpuSurface draws in, so it is set
        // before a window exists. On Linux with an X display acceleration is turned off, elsewhere
        // it is on.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, OperatingSystem.IsLinux() && HasVariable("DISPLAY") ? "0" : "1");
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY"))
            throw new StartupException("Tidelight needs a display, and neither DISPLAY nor WAYLAND_DISPLAY is set.");
        // SDL can start successfully with a driver that shows nothing, so these two count as
        // having no display.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Tidelight needs a display, and none could be opened.");
        _surface = WindowSurface.Open(renderer, screen);
    }

    public bool IsRealTime => true;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Runs frames until the game quits or the window is closed.</summary>
    public void Run(World world)
    {
        using var renderer = new Renderer(world);
        // The window was created hidden and appears only here.
        SDL_ShowWindow(_surface.Handle);
        world.Step(0);
        Draw(renderer);
        Log(LogLevel.Info, $"The first frame is drawn by {_surface.GetType().Name}.", null);
        renderer.HoldsUndecoded = true;

        // What the first frame can do without.
        SetIcon(world.Assets.Load<Texture>("Textures/Logo/Icon"));
        // Declared after the renderer, so it is disposed before it when Run ends, and the callback
        // stops reading the mixer.
        using var audio = new AudioDevice(world.Mixer);

        var lastFrame = Stopwatch.GetTimestamp();
        while (!world.IsQuitting)
        {
            SDL_Event message;
            // Waiting with null leaves the event in the queue for the polling below. The clock
            // restarts afterwards, so the time spent without focus is not played when focus
            // returns.
            if (!world.HasFocus && SDL_WaitEvent(null)) lastFrame = Stopwatch.GetTimestamp();
            while (SDL_PollEvent(&message)) Handle(world, message);

            // Taken before the step and the drawing, so both count towards this frame's time, and
            // the next step covers the sleep as well.
            var now = Stopwatch.GetTimestamp();
            // A frame that took 2 seconds moves the world by only a third of one. Focus is asked
            // again because the events just handled may have changed it or quit the game.
            if (world.HasFocus && !world.IsQuitting)
                world.Step(MathF.Min(LongestFrame, (float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds));
            lastFrame = now;
            Draw(renderer);

            // At a target of 50 frames a second a frame has 20 ms; if step and drawing took 8, the
            // loop sleeps 12. A late frame gives a negative rest and no sleep.
            var rest = TimeSpan.FromSeconds(1.0 / world.TargetFrameRate) - Stopwatch.GetElapsedTime(now);
            if (rest > TimeSpan.Zero) SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }

    public bool OpenLink(string url)
    {
        if (SDL_OpenURL(url)) return true;
        Log(LogLevel.Warning, $"A link could not be opened: {SDL_GetError()}", null);
        return false;
    }

    public void SetTextInput(bool isActive) =>
        _ = isActive ? SDL_StartTextInput(_surface.Handle) : SDL_StopTextInput(_surface.Handle);

    public void SetKeepAwake(bool keepAwake) => _ = keepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void Log(LogLevel level, string message, Exception? error) => _log.Write(level, message);

    public void HandBackMemory() => SpareMemory.HandBack();

    public void Dispose()
    {
        // The surface destroys its window and graphics context through SDL, so it has to go before
        // SDL_Quit.
        _surface.Dispose();
        SDL_Quit();
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    /// <summary>
    /// A null means the key is no command and is ignored; a plain V, for one, arrives as text input
    /// instead. Holding Escape goes back once, whereas Backspace and Enter repeat.
    /// </summary>
    private static Key? KeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !key.repeat => Key.Back,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_V when (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };

    private void Draw(Renderer renderer)
    {
        if (_needsNewSurface)
        {
            // Renew leaves a black surface, perhaps of another size. The pointer learns that size
            // before its viewport is read below, and the renderer is told that its earlier picture
            // is gone.
            _surface.Renew();
            _pointer.Device = _surface.Size;
            renderer.Invalidate();
        }
        var isWhole = _needsNewSurface || _needsPresenting;
        // The drawing stands first in the condition, so it happens even when the window must be
        // presented anyway. Null shows the whole surface, needed when it is new or the window was
        // uncovered; otherwise only the damage is shown, and nothing if the renderer drew nothing.
        if (renderer.Draw(_surface.Canvas, _pointer.Fit.Viewport) || isWhole) _surface.Present(isWhole ? null : renderer.Damage);
        _needsNewSurface = _needsPresenting = false;
    }

    private void Handle(World world, SDL_Event message)
    {
        var input = world.Input;
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT: world.Quit(); break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED: world.SetFocus(true); break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST: world.SetFocus(false); break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: _needsNewSurface = true; break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED: _needsPresenting = true; break;
            // Order matters here: the cases above hold with or without focus, while those below
            // are input and are dropped without it.
            case var _ when !world.HasFocus: break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION: _pointer.Move(input, ToDevice(message.motion.x, message.motion.y)); break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL: input.Wheel(message.wheel.y); break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT: input.Type(message.text.GetText() ?? ""); break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(message.key) is { } key: input.PressKey(key); break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var point = ToDevice(message.button.x, message.button.y);
                if (message.button.down) _pointer.Press(input, point);
                else _pointer.Release(input, point);
                break;
        }
    }

    // The mouse is given in the window's points, which on a dense display are fewer than its pixels.
    private Vector2 ToDevice(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(_surface.Handle);

    private void SetIcon(Texture? icon)
    {
        if (icon == null) return;
        // SDL_CreateSurfaceFrom does not copy the pixels, so they stay pinned until the picture is
        // destroyed.
        fixed (Pixel* pixels = icon.GetPixels())
        {
            var picture = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            // SDL takes the first row as the top one, so the rows are reversed before the icon is
            // set.
            SDL_FlipSurface(picture, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(_surface.Handle, picture);
            SDL_DestroySurface(picture);
        }
    }
}
