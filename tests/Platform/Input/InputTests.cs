/*
 * Checks how posted pointer, key and wheel input turns into the state that a frame reads.
 * Input.Post and its siblings queue events without advancing, whereas the inherited Point helper
 * also runs a frame, so a test ends a batch with Point or Step before it reads anything.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class InputTests : SceneTest
{
    static readonly Vector2 Here = new(10, 20), There = new(50, 20);

    /// <summary>
    /// Runs for the mouse and for finger 0, which must give the same mouse state. The key counts
    /// towards KeyAxes although it is already up again, and the wheel steps add up: 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(PointerEvent.Mouse)]
    [InlineData(0)]
    public void A_press_and_release_inside_one_frame_show_in_that_frame_alone(int pointer)
    {
        Input.Post(new(pointer, PointerAction.Press, Here));
        Input.PostKey(Key.D, down: true);
        Input.PostKey(Key.D, down: false);
        Input.PostWheel(1);
        Input.PostWheel(2);
        Point(PointerAction.Release, Here, pointer);

        Assert.Equal((true, true, false, Here), (Input.MousePressed, Input.MouseReleased, Input.MouseHeld, Input.MousePosition));
        Assert.Equal((true, Vector2.UnitX, 3f), (Input.WasPressed(Key.D), Input.KeyAxes, Input.Wheel));

        Step();
        Assert.Equal((false, false, Vector2.Zero, 0f), (Input.MousePressed, Input.MouseReleased, Input.KeyAxes, Input.Wheel));
    }

    /// <summary>
    /// Both events arrive in one frame, but the end is held back to the next, so a reader that
    /// polls once a frame sees both phases. The delta is There - Here, or (40, 0).
    /// </summary>
    [Fact]
    public void A_quick_tap_begins_and_ends_in_frames_of_their_own()
    {
        Input.Post(new(0, PointerAction.Press, Here));
        Point(PointerAction.Release, There, pointer: 0);
        Assert.Equal([new(0, TouchPhase.Began, Here, default)], Input.Touches.ToArray());

        Step();
        Assert.Equal([new(0, TouchPhase.Ended, There, There - Here)], Input.Touches.ToArray());

        Step();
        Assert.True(Input.Touches.IsEmpty);
    }

    [Fact]
    public void Only_the_first_finger_works_as_the_mouse()
    {
        Point(PointerAction.Press, Here, pointer: 0);
        Point(PointerAction.Press, There, pointer: 1);
        Assert.False(Input.MousePressed);

        Point(PointerAction.Release, There, pointer: 1);
        Assert.Equal((true, Here), (Input.MouseHeld, Input.MousePosition));
    }

    [Fact]
    public void Losing_focus_lets_go_of_everything_and_a_late_release_is_no_click()
    {
        Input.PostKey(Key.Up, down: true);
        Point(PointerAction.Press, Here);
        Point(PointerAction.Move, There);

        // The cancel carries the last known position, There. The pointer is then no longer down,
        // so the release that follows yields no event.
        Input.PostFocusLost();
        Step();
        Assert.Equal([new(PointerEvent.Mouse, PointerAction.Cancel, There)], Input.PointerEvents.ToArray());
        Assert.Equal((false, Vector2.Zero), (Input.MouseHeld, Input.KeyAxes));

        Point(PointerAction.Release, There);
        Assert.True(Input.PointerEvents.IsEmpty);
    }
}
