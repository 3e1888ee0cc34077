using System.Diagnostics;
using MosaicRoll.Desktop;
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

        int status = WithWindow(_ => GameWindow.Run("Test", () => Place(new Scripted { EachFrame = CountToTheEnd })));

        Assert.Equal(0, status);
        Assert.True(clock.Elapsed.TotalSeconds >= (Frames - 2.0) / Rate, $"{Frames} frames took only {clock.Elapsed}.");
        ResetProcess();
        Assert.Equal(7, Preferences.GetInt("level"));

        void CountToTheEnd()
        {
            clock.Start();
            if (Time.FrameCount != Frames)
                return;

            Preferences.SetInt("level", 7);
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

        Assert.Equal([PointerEvent.Mouse, 0, 1, 0, 0], Input.PointerEvents.ToArray().Select(happened => happened.Pointer));
        Assert.Equal(new Vector2(20, 900), Input.PointerEvents[0].Position);
        Assert.Equal(new Vector2(270, 720), Input.PointerEvents[1].Position);
        Assert.Equal(Vector2.UnitY, Input.KeyAxes);

        input.Post(new() { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST }, pixelDensity: 2);
        Step();
        Assert.False(Input.MouseHeld);

        static SDL_Event Finger(SDL_EventType type, ulong id) =>
            new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)id, x = 0.5f, y = 0.25f } };
    }

    [Fact]
    public void Copied_text_reaches_the_system_clipboard()
    {
        string text = Guid.NewGuid().ToString();

        Assert.Equal(text, WithWindow(_ =>
        {
            Clipboard.Copy(text);
            return SDL3.SDL_GetClipboardText();
        }));
    }

    static unsafe void Push(SDL_Event happened) => SDL3.SDL_PushEvent(&happened);
}
