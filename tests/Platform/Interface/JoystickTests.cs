/*
 * Checks an on-screen stick that appears under the finger and turns drags or keys into a tilt. The
 * constructor builds stick, ring and knob, and xUnit runs it anew for every test, so no drag
 * carries over. Tests feed pointers and keys, then read Tilt and the places of the ring and knob.
 */
using static MosaicRoll.Platform.PointerAction;

namespace MosaicRoll.Tests.Platform;

public class JoystickTests : CanvasTest
{
    static readonly Vector2 Start = new(200, 300);

    readonly Joystick stick;
    readonly Image ring, knob;

    public JoystickTests()
    {
        // The stick stretches over the canvas, so a press anywhere on it can start a drag.
        stick = Put(new Joystick { Reach = 50 }, RectTransform.Stretched());
        ring = Put(new Image(), Square(100, y: -300), stick);
        knob = Put(new Image(), Square(40), ring);
        (stick.Ring, stick.Knob) = (ring.Get<RectTransform>(), knob.Get<RectTransform>());
        Step();
    }

    Vector2 Tilt => new(stick.Horizontal, stick.Vertical);

    /// <summary>
    /// With a reach of 50, a drag of 25 units tilts by half and leaves the ring alone. At 200 units
    /// the tilt stops at 1 and the ring is pulled along to 200 - 50 = 150, with the knob under the
    /// finger. Distances are multiplied by the scale because pointers are given in pixels.
    /// </summary>
    [Theory]
    [InlineData(PointerEvent.Mouse, 1)]
    [InlineData(3, 2)]
    public void The_stick_appears_at_the_press_and_is_towed_by_a_long_drag(int pointer, int scale)
    {
        Screen.Resize(540 * scale, 960 * scale);
        Assert.True(Overlay.Quads.IsEmpty);

        Point(Press, Start, pointer);
        Point(Move, Start + new Vector2(0, 25 * scale), pointer);
        AssertNear(new(0, 0.5f), Tilt);
        AssertNear(Start, ScreenPointOf(ring));

        Point(Move, Start + new Vector2(200 * scale, 0), pointer);
        AssertNear(new(1, 0), Tilt);
        AssertNear(Start + new Vector2(150 * scale, 0), ScreenPointOf(ring));
        AssertNear(Start + new Vector2(200 * scale, 0), ScreenPointOf(knob));

        Point(Release, Start, pointer);
        Assert.Equal(Vector2.Zero, Tilt);
        Assert.True(Overlay.Quads.IsEmpty);
    }

    [Fact]
    public void A_second_finger_neither_moves_nor_releases_the_stick()
    {
        Point(Press, Start, 0);
        Point(Move, Start + new Vector2(50, 0), 0);

        // The second finger also lands on the stick, so its events must be told apart by pointer
        // number.
        Point(Press, ScreenCenter, 1);
        Point(Move, default, 1);
        Point(Release, default, 1);

        AssertNear(new(1, 0), Tilt);
    }

    [Fact]
    public void Keys_move_the_stick_unseen_no_further_on_a_diagonal()
    {
        Click(Start);

        Input.PostKey(Key.W, down: true);
        Input.PostKey(Key.Left, down: true);
        Step();

        // The raw sum (-1, 1) has length 1.41; it is brought back to 1.
        AssertNear(Vector2.Normalize(new(-1, 1)), Tilt);
        Assert.True(Overlay.Quads.IsEmpty);

        // A finger that takes over while a key is held shows the stick where it pressed.
        Point(Press, Start);
        Step();
        AssertNear(Start, ScreenPointOf(ring));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_focus_or_being_switched_off_lets_go(bool focus)
    {
        Point(Press, Start);
        Point(Move, ScreenCenter);

        if (focus)
            Input.PostFocusLost();
        else
            stick.SceneObject.SetActive(false);
        // The finger keeps moving after the stick has let go, which must not take up the old drag
        // again, nor may switching the stick back on.
        Point(Move, Start);
        stick.SceneObject.SetActive(true);

        Assert.Equal(Vector2.Zero, Tilt);
    }
}
