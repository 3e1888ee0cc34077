using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace MosaicRoll.Desktop;

/// <summary>The window that a game runs in: it hands input to the engine, steps it, and shows what it leaves to draw.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    readonly SdlWindow window;
    readonly DrawingThread drawing;
    readonly InputTranslator input = new();
    readonly Action sendChanges, drawToWindow;
    volatile bool closing;

    /// <summary>Made on the drawing thread as it starts, while this one goes on.</summary>
    FrameRenderer? renderer;

    /// <summary>For the frame being drawn: the display refreshes to wait for, and whether to wait until it is drawn whole.</summary>
    int refreshesToWait;
    bool finishDrawing;

    /// <summary>Opens the window, which cannot be made smaller than <paramref name="smallest"/> pixels. Use it from this thread only.</summary>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, bool hidden = false, Vector2 smallest = default)
    {
        KeepFreedMemory();
        Engine.MakeReadyAlongside();
        window = new(title, hidden, smallest);

        // Everything is drawn on a thread of its own, which holds the context, while the next frame is updated. That thread
        // gets ready to draw while the first scene is loaded.
        window.LetGoOfContext();
        try
        {
            drawing = new($"{title} drawing", () =>
            {
                window.MakeCurrent();
                renderer = new(window.Gl);
            }, window.LetGoOfContext);
        }
        catch
        {
            window.Dispose();
            throw;
        }
        (sendChanges, drawToWindow) = (() => renderer!.SendChanges(), DrawToWindow);
        window.ReportSize();
        Input.MousePresent = SDL_HasMouse();
        Clipboard.Copied += CopyToSystem;
    }

    /// <summary>What the GPU holds for the scene. It falls again soon after things stop being drawn.</summary>
    public GpuCounts GpuCounts => Renderer.Counts;

    /// <summary>What draws the frames. It is handed over once the drawing thread has finished what it was given.</summary>
    internal FrameRenderer Renderer
    {
        get
        {
            drawing.Wait();
            return renderer!;
        }
    }

    /// <summary>
    /// Opens a window, calls <paramref name="start"/> to load the first scene, and plays until the window is closed or
    /// the process is asked to end. Returns the exit status. Only one copy at a time plays on the same data folder.
    /// </summary>
    /// <param name="smallest">The least size of the window in pixels, below which the game would be unreadable.</param>
    public static int Run(string title, Action start, Vector2 smallest = default)
    {
        if (!DataFolderLock.TryTake(out DataFolderLock folderLock))
        {
            DebugLog.Error($"{title} is already running on {DataFolder.Path}; close that copy first.");
            return 1;
        }

        CompileAhead.From(System.Reflection.Assembly.GetEntryAssembly()!);
        using (folderLock)
        {
            try
            {
                using var game = new GameWindow(title, smallest: smallest);
                game.Play(start);
                return 0;
            }
            catch (DisplayException failure)
            {
                DebugLog.Error($"{title} cannot start. {failure.Message}");
                return 1;
            }
        }
    }

    /// <summary>Runs one frame of the engine on the input that has come since the last, without drawing it.</summary>
    public void Step(float seconds)
    {
        PollEvents();
        Engine.Step(seconds);
        if (Screen.NeverSleep == SDL_ScreenSaverEnabled())
            _ = Screen.NeverSleep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Shows the scene at once, whatever rate is asked for, and returns when the drawing has finished.</summary>
    public void DrawUnpaced()
    {
        Draw(refreshes: 0, finish: true);
        drawing.Wait();
    }

    /// <summary>
    /// Shows the scene at once, whatever rate is asked for, as the game does: the scene is taken as it stands, and drawn
    /// while the caller goes on to the next frame. The next drawing waits for this one.
    /// </summary>
    public void DrawBehind() => Draw(refreshes: 0);

    /// <summary>Draws the scene at the size of <see cref="Screen"/> and returns the picture instead of showing it.</summary>
    public Texture Capture() => Capture(meanwhile: static () => { });

    /// <summary>As <see cref="Capture"/>, with <paramref name="meanwhile"/> run after the scene is taken and before it is drawn.</summary>
    internal Texture Capture(Action meanwhile)
    {
        Renderer.Gather();
        drawing.Run(sendChanges, static () => { });
        meanwhile();
        return drawing.Call(renderer!.DrawToTexture);
    }

    public void Dispose()
    {
        Clipboard.Copied -= CopyToSystem;
        drawing.Dispose();
        window.Dispose();
    }

    static void CopyToSystem(string text) => SDL_SetClipboardText(text);

    /// <summary>The software renderer frees its triangle bins every frame; handing them back to the kernel doubles its time.</summary>
    static void KeepFreedMemory()
    {
        const int TrimThreshold = -1, Bytes = 64 << 20;
        if (NativeLibrary.TryLoad("libc.so.6", out nint libc) && NativeLibrary.TryGetExport(libc, "mallopt", out nint mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(TrimThreshold, Bytes);
    }

    void Play(Action start)
    {
        // A closed terminal hangs up, and a quit key quits: each saves and ends as a request to end does.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseInstead);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, CloseInstead);
        using var speakers = new Speakers();
        using var rumble = new Rumble();
        try
        {
            start();
            var pacer = new FramePacer();
            while (!closing)
            {
                Step(pacer.WaitForFrame(window.RefreshRate));
                if (!window.IsMinimised)
                    Draw(Screen.VSyncCount);
            }
        }
        finally
        {
            Preferences.Save();
        }
    }

    void CloseInstead(PosixSignalContext signal) => signal.Cancel = closing = true;

    /// <summary>
    /// Takes the scene as it stands and hands it to the drawing thread. Unless the frame reads the scene as it is drawn,
    /// this returns as soon as the meshes and textures that changed have been sent.
    /// </summary>
    void Draw(int refreshes, bool finish = false)
    {
        Renderer.Gather();
        bool onItsOwn = renderer!.DrawsOnItsOwn;
        (refreshesToWait, finishDrawing) = (refreshes, finish);
        drawing.Run(sendChanges, drawToWindow);
        if (!onItsOwn)
            drawing.Wait();
    }

    void DrawToWindow()
    {
        renderer!.DrawToWindow();
        window.Present(refreshesToWait);
        if (finishDrawing)
            window.Gl.Finish();
    }

    void PollEvents()
    {
        // The size first, as pointer positions are measured from the bottom of the window as it is now.
        SDL_PumpEvents();
        window.ReportSize();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                closing = true;
            else
                input.Post(happened, window.PixelDensity);
        }
    }
}
