/*
 * Checks the window against the system around it: the main loop and its end, SDL input, the
 * clipboard and errors from the X server. What needs the window runs inside WithWindow, whose
 * result the test then checks. Input is posted to a translator of the test's own and reaches Input
 * only with the next Step.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using MosaicRoll.Desktop;
using MosaicRoll.Tests.App;
using SDL;

namespace MosaicRoll.Tests.Desktop;

public sealed class GameWindowTests : WindowTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_keeps_its_frame_rate_and_saves_when_it_is_closed_or_terminated(bool terminated)
    {
        const int Rate = 25, Frames = 10;
        Screen.TargetFrameRate = Rate;
        var clock = new Stopwatch();

        // Run returns only once the game has ended, so CountToTheEnd must bring that about itself,
        // from within a frame.
        int status = WithWindow(_ => GameWindow.Run("Test", () => Place(new Scripted { EachFrame = CountToTheEnd })));

        Assert.Equal(0, status);
        // The clock starts in the first scripted frame, not at the launch, so two frames are
        // allowed for: at least 8 / 25 = 0.32 seconds must pass.
        Assert.True(clock.Elapsed.TotalSeconds >= (Frames - 2.0) / Rate, $"{Frames} frames took only {clock.Elapsed}.");
        // Drops what the process holds in memory, so that the 7 can only come from what was saved
        // at the end.
        ResetProcess();
        Assert.Equal(7, Preferences.GetInt("level"));

        void CountToTheEnd()
        {
            // Starting a running clock does nothing, so only the first call counts.
            clock.Start();
            if (Time.FrameCount != Frames)
                return;

            Preferences.SetInt("level", 7);
            // Windows has no such signal to send from a shell, so there both cases end with a quit
            // event.
            if (terminated && !OperatingSystem.IsWindows())
                Process.Start("sh", ["-c", $"kill -TERM {Environment.ProcessId}"]).WaitForExit();
            else
                Push(new() { type = (uint)SDL_EventType.SDL_EVENT_QUIT });
        }
    }

    [Fact]
    public void Pointers_arrive_in_pixels_from_the_bottom_left_and_fingers_take_the_lowest_free_number()
    {
        var input = new InputTranslator();
        SDL_Event[] events =
        [
            new() { button = new() { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 3, x = 1, y = 1 } },
            new() { button = new() { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, x = 10, y = 30 } },
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 900),
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 901),
            Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 900),
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 902),
            new() { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, scancode = SDL_Scancode.SDL_SCANCODE_W } },
        ];

        foreach (SDL_Event happened in events)
            input.Post(happened, pixelDensity: 2);
        Step();

        // Button 3 gives no event. Fingers 900 and 901 take 0 and 1, lifting 900 reports 0 and
        // frees it, and 902 then takes 0 again.
        Assert.Equal([PointerEvent.Mouse, 0, 1, 0, 0], Input.PointerEvents.ToArray().Select(happened => happened.Pointer));
        // The mouse comes in window units from the top: 10 * 2 = 20, and 960 - 30 * 2 = 900.
        Assert.Equal(new Vector2(20, 900), Input.PointerEvents[0].Position);
        // Fingers come as fractions of the window, so the density plays no part: 0.5 * 540 = 270
        // and (1 - 0.25) * 960 = 720.
        Assert.Equal(new Vector2(270, 720), Input.PointerEvents[1].Position);
        Assert.Equal(Vector2.UnitY, Input.KeyAxes);

        // The mouse button was never released, so losing the focus has to let go of it.
        input.Post(new() { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST }, pixelDensity: 2);
        Step();
        Assert.False(Input.MouseHeld);

        static SDL_Event Finger(SDL_EventType type, ulong id) =>
            new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = 0.5f, y = 0.25f } };
    }

    [Fact]
    public void Copied_text_reaches_the_system_clipboard()
    {
        // A new text each time cannot be left on the clipboard from an earlier run.
        string text = Guid.NewGuid().ToString();

        Assert.Equal(text, WithWindow(_ =>
        {
            Clipboard.Copy(text);
            // Asks SDL itself, so the text must have got beyond the game's own Clipboard.
            return SDL3.SDL_GetClipboardText();
        }));
    }

    [LinuxFact]
    public void A_request_that_the_X_server_turns_away_is_logged_once_and_play_goes_on()
    {
        // The X protocol knows only modes 0 to 2 for changing a property, so the server refuses
        // this one.
        const int BadMode = 99;
        int framesAfter = WithWindow(window =>
        {
            int before = Time.FrameCount;

            // Any connection of the process will do: the X library hands every connection's errors to one handler.
            nint display = X11.XOpenDisplay(null);
            nint own = X11.XCreateSimpleWindow(display, X11.XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
            for (int attempt = 0; attempt < 2; attempt++)
            {
                X11.XChangeProperty(display, own, X11.XInternAtom(display, "WM_NAME", 0), StringType, 8, BadMode, "late"u8.ToArray(), 4);
                // Requests are buffered and errors come back later. XSync sends them and waits for
                // the server, so the error has arrived before the window steps.
                X11.XSync(display, 0);
                window.Step(1 / 60f);
            }
            X11.XCloseDisplay(display);
            return Time.FrameCount - before;
        });

        // Xlib's default handler ends the process on such an error, so reaching two more frames
        // shows that another one took it.
        Assert.Equal(2, framesAfter);
        // In the X protocol request 18 is ChangeProperty and error 2 is BadValue. Both attempts
        // fail, yet only one line may be logged.
        Assert.Single(LoggedAt(LogLevel.Warning), line => line.Contains("turned away a request (request 18, error 2,"));
    }

    /// <summary>
    /// The number the X protocol reserves for its STRING type.
    /// </summary>
    const nint StringType = 31;

    /// <summary>
    /// SDL copies the event into its queue, so a pointer to the parameter need only hold during the
    /// call.
    /// </summary>
    static unsafe void Push(SDL_Event happened) => SDL3.SDL_PushEvent(&happened);

    /// <summary>A connection to the X server beside the window's own.</summary>
    static class X11
    {
        /// <summary>
        /// Loaded at the first call and not before, so the class does no harm on systems without
        /// the library.
        /// </summary>
        const string Library = "libX11.so.6";

        [DllImport(Library)]
        public static extern nint XOpenDisplay(string? name);

        [DllImport(Library)]
        public static extern nint XDefaultRootWindow(nint display);

        /// <summary>
        /// X identifiers and C longs are as wide as a pointer on Linux, hence nint and nuint where
        /// the header has unsigned long.
        /// </summary>
        [DllImport(Library)]
        public static extern nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height,
            uint borderWidth, nuint border, nuint background);

        [DllImport(Library)]
        public static extern nint XInternAtom(nint display, string name, int onlyIfExists);

        [DllImport(Library)]
        public static extern int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode,
            byte[] data, int elements);

        [DllImport(Library)]
        public static extern int XSync(nint display, int discard);

        [DllImport(Library)]
        public static extern int XCloseDisplay(nint display);
    }
}
