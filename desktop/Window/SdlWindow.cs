using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace MosaicRoll.Desktop;

/// <summary>The system's window and its OpenGL 3.3 context.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    const int TitleBarRoom = 48;
    const float UsualRefreshRate = 60;

    static readonly HashSet<(byte Request, byte Error)> Refusals = [];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly Vector2 smallest;
    int? swapInterval;

    public SdlWindow(string title, bool hidden, Vector2 smallest)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        foreach (SDL_GLAttr channel in new[] { SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE })
            SDL_GL_SetAttribute(channel, 8);

        // Hidden until there is a context, so that a failure shows no flash of an empty window.
        Vector2 size = Vector2.Max(FirstSize(), smallest);
        window = SDL_CreateWindow(title, (int)size.X, (int)size.Y, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            string reason = SDL_GetError()?.ReplaceLineEndings(" ") ?? "";
            Dispose();
            throw new DisplayException($"OpenGL 3.3 is not available ({reason}).");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        this.smallest = smallest;
        var (leastWidth, leastHeight) = InUnits(smallest);
        SDL_SetWindowMinimumSize(window, leastWidth, leastHeight);
        if (!hidden)
            SDL_ShowWindow(window);
    }

    public GL Gl { get; }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels to each of the units in which the system gives positions in the window.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window)) is var mode && mode is not null && mode->refresh_rate > 0
            ? mode->refresh_rate
            : UsualRefreshRate;

    /// <summary>Tells <see cref="Screen"/> the window's size and safe area.</summary>
    public void ReportSize()
    {
        int width, height;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        float density = PixelDensity;

        // Without a window manager nothing holds the window to its least size, so it is put back here.
        if (width < smallest.X || height < smallest.Y)
        {
            var (leastWidth, leastHeight) = InUnits(Vector2.Max(new(width, height), smallest));
            SDL_SetWindowSize(window, leastWidth, leastHeight);
            SDL_SyncWindow(window);
            SDL_GetWindowSizeInPixels(window, &width, &height);
        }
        Screen.Resize(width, height, SDL_GetWindowSafeArea(window, &safe) && safe.w > 0 && safe.h > 0
            ? new(safe.x * density, height - (safe.y + safe.h) * density, safe.w * density, safe.h * density)
            : null);
    }

    /// <summary>A size in pixels in the units of the window's position, rounded up.</summary>
    (int Width, int Height) InUnits(Vector2 pixels) =>
        ((int)MathF.Ceiling(pixels.X / PixelDensity), (int)MathF.Ceiling(pixels.Y / PixelDensity));

    /// <summary>Makes the context the calling thread's own. No other thread may hold it then.</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Lets the calling thread's context go, so that another thread can take it.</summary>
    public void LetGoOfContext() => SDL_GL_MakeCurrent(window, null);

    /// <summary>Shows what has been drawn, after waiting for so many display refreshes.</summary>
    public void Present(int refreshes)
    {
        if (swapInterval != refreshes)
            SDL_GL_SetSwapInterval((swapInterval = refreshes).Value);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Each finger and the mouse must arrive once, as itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // Looking for a Wayland display where there is none makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // SDL falls back on drivers that show nothing, and the game would run unseen.
        bool started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        string? driver = started ? SDL_GetCurrentVideoDriver() : null;
        if (driver == "x11")
            OutliveTurnedAwayRequests();
        if (started && driver is not ("offscreen" or "dummy" or "evdev"))
            return;

        if (started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        throw new DisplayException("There is no display to open a window on.");
    }

    /// <summary>
    /// The X library ends the whole process when the server turns a request away, as it does one that answers a program
    /// which has just closed, say one that began to drag something over the window. The request is lost either way; the
    /// log says so and play goes on. Set each time the video has started, as starting it may set a handler of its own.
    /// </summary>
    static void OutliveTurnedAwayRequests()
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out nint x11) && NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out nint setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)setHandler)(&Report);
    }

    /// <summary>
    /// Called from inside the X library, on the window's thread, which makes every request and reads every answer. Each
    /// kind of refusal is told once: what names a window that is no more is turned away at every frame.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Report(nint display, XErrorEvent* error)
    {
        try
        {
            if (Refusals.Add((error->RequestCode, error->ErrorCode)))
                DebugLog.Warning($"The X server turned away a request (request {error->RequestCode}, error {error->ErrorCode}, " +
                    $"resource 0x{error->ResourceId:x}); play goes on without it.");
        }
        catch (Exception)
        {
            // Nothing may be thrown back into the X library.
        }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    static Vector2 FirstSize()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        Vector2 size = new Vector2(Screen.DefaultWidth, Screen.DefaultHeight) * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            size *= Math.Min(1, Math.Min(room.w / size.X, (room.h - TitleBarRoom) / size.Y));
        return Vector2.Max(Vector2.Round(size), Vector2.One);
    }
}
