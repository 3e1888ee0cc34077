/*
 * Runs the built program as a separate process and checks it from outside. Launch starts it on the
 * test's own data folder and gathers its error output, FindWindow must then find the window before
 * the pointer or a screenshot can use it, and WaitFor polls until the expected sign appears. Tests
 * judge by printed lines, exit status, the preferences file and pixels. Some also open the same
 * scene in the test process, to learn where things are on the screen.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;

namespace MosaicRoll.Tests.App;

/// <summary>A test that drives the real program from outside, which takes an X server and xdotool.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    /// <summary>
    /// A null Skip lets the test run; a text skips it and is shown as the reason.
    /// </summary>
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Drives the window with xdotool, which needs Linux.";
}

/// <summary>A table of tests that drive the real program from outside, as <see cref="LinuxFactAttribute"/> does.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = new LinuxFactAttribute().Skip;
}

public sealed class ExecutableTests : GameTest
{
    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    /// <summary>
    /// The last entry is the process that WaitFor watches for an early end.
    /// </summary>
    readonly List<Process> started = [];
    /// <summary>
    /// Lines arrive on other threads while the test reads. All processes of a test share the queue.
    /// </summary>
    readonly ConcurrentQueue<string> printed = [];
    /// <summary>
    /// The X server's id of the window, empty until FindWindow has found one.
    /// </summary>
    string window = "";

    string SaveFile => Path.Combine(DataFolder.Path, "mosaic-roll", "preferences.json");

    public override void Dispose()
    {
        // Kill does nothing to a process that has already ended, so games that a test has closed
        // can stay in the list.
        foreach (Process game in started)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
        base.Dispose();
    }

    [LinuxFact]
    public void The_first_level_is_played_with_the_mouse_and_a_restart_comes_back_on_the_second()
    {
        // The same scene in this process tells where the button is and what colour.
        Open();
        // Scene positions count up from the bottom and the X server's down from the top, so Y is
        // turned over.
        Vector2 next = Bot.NextButton(), onButton = new(next.X - 100, Screen.Height - next.Y);

        Process game = Launch();
        WaitFor("the first level", () => Printed("change level name : 0 12 Heart"));
        FindWindow(game);
        // The file may not exist until the game first saves, hence the check before reading.
        SweepUntil(() => File.Exists(SaveFile) && File.ReadAllText(SaveFile).Contains("\"levelIndex\": 1"));
        WaitFor("the end panel", () => IsGreen(Screenshot("finished"), onButton));
        Pointer("mousemove", "--window", window, onButton.X, onButton.Y, "click", 1);
        WaitFor("the next level", () => !IsGreen(Screenshot("second-level"), onButton));
        // The first copy must be gone before the next launch, because a second one on the same
        // data folder refuses to run.
        Assert.Equal(0, Terminate(game));

        Process again = Launch();
        WaitFor("the second level", () => Printed("change level name : 1 12 Strawberry"));
        Assert.Equal(0, Terminate(again));
        Assert.False(Printed("error:"), string.Join('\n', printed));
    }

    [LinuxFact]
    public void Made_as_small_as_it_will_go_the_window_keeps_the_top_bar_legible()
    {
        var (width, height) = ((int)MosaicRoll.App.Game.SmallestWindow.X, (int)MosaicRoll.App.Game.SmallestWindow.Y);
        // Laying out the scene here at the least size gives the counter's position in the real
        // window.
        Screen.Resize(width, height);
        Open();
        Vector2 counter = Bot.MiddleOf(Scene.Find("Counter")!);

        Process game = Launch();
        FindWindow(game);
        WaitFor("the first level", () => Printed("change level name : 0"));
        // Asks for less than the least size, which the window must refuse.
        Tool("xdotool", "windowsize", window, 200, 200);
        WaitFor("the window to keep its least size", () => Tool("xdotool", "getwindowgeometry", window).EndsWith($"{width}x{height}"));

        // The caption over the count, "Tiles left", has no descenders: its run of inked rows is as tall as its capitals.
        Texture shown = default!;
        // A nearly white pixel at the counter tells that the bar is drawn there; the lambda keeps
        // that last screenshot for the measurement.
        WaitFor("the top bar at the new size", () => (shown = Screenshot("smallest"))[(int)counter.X, (int)counter.Y] is { R: > 0.95f, B: > 0.95f });
        Assert.InRange(TallestInkedRun(shown, counter, new(60, 24)), 9, 12);
        Assert.Equal(0, Terminate(game));
    }

    [LinuxFact]
    public void Without_a_display_the_program_says_so_in_one_line_and_fails()
    {
        Process game = Launch(withDisplay: false);

        // This wait without a limit also drains the output, so the line count below is final.
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("display", Assert.Single(printed));
    }

    [LinuxTheory]
    [InlineData("HUP")]
    [InlineData("QUIT")]
    public void A_hang_up_or_a_quit_ends_the_game_cleanly_as_a_request_to_end_does(string signal)
    {
        // The game has not run yet, so its folder has to be made before the file.
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile)!);
        File.WriteAllText(SaveFile, """{"levelIndex": 1}""");
        Process game = Launch();
        WaitFor("the second level", () => Printed("change level name : 1 12 Strawberry"));

        Assert.Equal(0, Send(signal, game));

        Assert.Contains("\"levelIndex\": 1", File.ReadAllText(SaveFile));
        Assert.False(Printed("error:"), string.Join('\n', printed));
    }

    [LinuxFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_ends_but_a_killed_copy_holds_up_no_later_start()
    {
        Process first = Launch();
        WaitFor("the first level", () => Printed("change level name : 0"));
        Process second = Launch();

        Assert.Equal(1, Ended(second));
        Assert.Contains("already running", Assert.Single(printed, line => line.StartsWith("error:")));
        Assert.False(first.HasExited);

        // A kill gives the program no chance to tidy up, so the third start meets whatever the
        // first left behind.
        first.Kill();
        first.WaitForExit();
        // Otherwise the first copy's line would satisfy the wait for the third at once.
        printed.Clear();
        Process third = Launch();
        WaitFor("the first level", () => Printed("change level name : 0"));
        Assert.Equal(0, Terminate(third));
    }

    /// <summary>The most rows in a run that hold ink, in a white area that stands above a point.</summary>
    static int TallestInkedRun(Texture screen, Vector2 bottomMiddle, Vector2 size)
    {
        // Rows inked yes, yes, no, yes make the run 1, 2, 0, 1 and the tallest 2.
        int tallest = 0, run = 0;
        for (int y = (int)bottomMiddle.Y; y < bottomMiddle.Y + size.Y; y++)
        {
            bool inked = Enumerable.Range((int)(bottomMiddle.X - size.X / 2), (int)size.X)
                .Any(x => screen[x, y] is { R: < 0.8f } or { B: < 0.8f });
            tallest = Math.Max(tallest, run = inked ? run + 1 : 0);
        }
        return tallest;
    }

    static bool IsGreen(Texture screen, Vector2 fromTopLeft) =>
        screen[(int)fromTopLeft.X, screen.Height - (int)fromTopLeft.Y] is { R: < 0.3f, G: > 0.55f, B: < 0.55f };

    static string Tool(string name, params object[] arguments)
    {
        // Floats are cut to whole pixels, 310.7 to 310, but a double such as the 1.45 of a sleep
        // keeps its fraction, with a point in any culture.
        IEnumerable<string> words = arguments.Select(word => FormattableString.Invariant($"{(word is float x ? (int)x : word)}"));
        using Process tool = Process.Start(new ProcessStartInfo(name, words) { RedirectStandardOutput = true })!;
        // Read before waiting: a tool that filled the pipe would otherwise never end.
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    static void Pointer(params object[] commands) => Tool("xdotool", commands);

    static int Terminate(Process game) => Send("TERM", game);

    static int Send(string signal, Process game)
    {
        // The env command replaces itself with dotnet, so this id is the game's own and the signal
        // reaches it directly.
        Tool("sh", "-c", $"kill -{signal} {game.Id}");
        return Ended(game);
    }

    /// <summary>Waits for the program to end and for the last lines it printed, and returns its exit status.</summary>
    static int Ended(Process game)
    {
        Assert.True(game.WaitForExit(Patience));
        game.WaitForExit(); // Only the wait without a limit waits for what is still being read of its output.
        return game.ExitCode;
    }

    void WaitFor(string what, Func<bool> condition)
    {
        // The condition is tested at least once, then about every 100 ms plus its own time; some
        // conditions also act, such as moving the pointer. An early end of the newest process
        // fails the wait at once.
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(clock.Elapsed < Patience && !started[^1].HasExited, $"No sign of {what}.\n{string.Join('\n', printed)}");
    }

    bool Printed(string text) => printed.Any(line => line.Contains(text));

    Process Launch(bool withDisplay = true)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "MosaicRoll.dll");
        // As from a terminal: a test run started in the background inherits a shell's order to ignore quits and
        // interrupts, which the game, like any program, would keep.
        var start = new ProcessStartInfo("env", ["--default-signal=HUP,INT,QUIT", "dotnet", program]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = start.WorkingDirectory = DataFolder.Path;
        // SDL's dummy driver needs no sound device.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (!withDisplay)
        {
            // Without WAYLAND_DISPLAY a client still tries the default socket in the runtime
            // folder, so that has to point elsewhere too.
            start.Environment["XDG_RUNTIME_DIR"] = DataFolder.Path;
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        Process game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) =>
        {
            // A null marks the end of the output.
            if (line.Data is not null)
                printed.Enqueue(line.Data);
        };
        game.BeginErrorReadLine();
        started.Add(game);
        return game;
    }

    /// <summary>
    /// With --all a window must match both the process and the exact title; an empty answer means
    /// trying again.
    /// </summary>
    void FindWindow(Process game) => WaitFor("a window", () =>
        (window = Tool("xdotool", "search", "--all", "--onlyvisible", "--pid", game.Id, "--name", "^Mosaic Roll$")) != "");

    /// <summary>Zigzags blind from rim to rim, down the arena and up again, on another slope each time.</summary>
    void SweepUntil(Func<bool> done)
    {
        const int X = 270, Y = 420, Drag = 49, LegsEachWay = 11;
        Pointer("mousemove", "--window", window, X, Y, "mousedown", 1);
        // Starts halfway through a pass, at leg 5 of 11, so the first way down has only 6 legs.
        int leg = LegsEachWay / 2;
        WaitFor("a finished picture", () =>
        {
            // Passes 0 to 3 give 8, -9, 10 and -11, then the slopes repeat. Positive is down, as
            // the window's Y grows downwards.
            int pass = leg / LegsEachWay, climb = (8 + pass % 4) * (pass % 2 == 0 ? 1 : -1);
            // Each test of the condition drags one leg and holds it for 1.45 seconds before asking
            // whether the picture is done.
            Pointer("mousemove", "--window", window, X + (leg++ % 2 == 0 ? Drag : -Drag), Y + climb, "sleep", 1.45);
            return done();
        });
        Pointer("mouseup", 1);
    }

    /// <summary>Reads the window's pixels from the X server, and leaves them for a person to look at.</summary>
    Texture Screenshot(string name)
    {
        const int HeaderSizeAt = 0, WidthAt = 16, HeightAt = 20, RowBytesAt = 48, ColorCountAt = 76, ColorBytes = 12;
        string dump = Path.Combine(DataFolder.Path, "window.xwd");
        Tool("xwd", "-silent", "-nobdrs", "-id", window, "-out", dump);
        byte[] bytes = File.ReadAllBytes(dump);
        // The pixels follow the header and the colour table: a header of 100 bytes and 2 colours
        // would put them at 124.
        int first = Field(HeaderSizeAt) + Field(ColorCountAt) * ColorBytes, height = Field(HeightAt), row = Field(RowBytesAt);

        // The dump begins with the top row and the texture with the bottom one, so y = 0 reads row
        // height - 1. Rows are stepped by their stored length, which may exceed 4 bytes times the
        // width.
        var picture = new Texture(Field(WidthAt), height,
            (x, y) => Color.FromHex(BitConverter.ToInt32(bytes, first + (height - 1 - y) * row + 4 * x)));
        Directory.CreateDirectory(ArtifactsFolder);
        // A repeated name overwrites its picture, so after a wait only the last look remains.
        File.WriteAllBytes(Path.Combine(ArtifactsFolder, $"{nameof(ExecutableTests)}.{name}.png"), picture.EncodePng());
        return picture;

        // Header fields are read as big-endian, whatever the machine's own order.
        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
    }
}
