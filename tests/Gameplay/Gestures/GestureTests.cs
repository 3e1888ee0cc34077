/*
 * Checks how presses, moves, releases and wheel turns become touch events and camera movement. The
 * constructor subscribes to the manager's static events and writes each one as a word into a list,
 * which Heard joins so that a test can compare kind, order and amounts in one string. Use picks
 * desktop or phone and has to come before the first press. Expected camera values follow from an
 * orthographic size of 5 on a screen 960 pixels high, where 96 pixels make one world unit.
 */
using Quorvel;
using static MosaicRoll.Platform.PointerAction;

namespace MosaicRoll.Tests.Gameplay;

public sealed class GestureTests : CanvasTest
{
    const int Mouse = PointerEvent.Mouse, Finger = 0, OtherFinger = 1;
    static readonly Vector2 Spot = new(100, 200), Right = Vector2.UnitX;

    readonly List<string> heard = [];
    readonly Camera camera;
    readonly FingerZoomManager gestures;

    public GestureTests()
    {
        camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        // An orthographic view makes a pixel worth the same distance at any depth, which keeps the
        // expected slides exact.
        camera.Orthographic = true;
        gestures = Place(new FingerZoomManager());
        FingerZoomManager.onStartTouch.Add(_ => heard.Add("start"));
        FingerZoomManager.onEndTouch.Add(_ => heard.Add("end"));
        FingerZoomManager.onTap.Add(_ => heard.Add("tap"));
        FingerZoomManager.onSwipe.Add(delta => heard.Add($"swipe{delta.X}"));
        FingerZoomManager.onPinch.Add((before, now) => heard.Add($"pinch{before}-{now}"));
    }

    string Heard => string.Join(' ', heard);

    /// <summary>
    /// The rows bracket the limits: 0.35 s still makes a tap and 0.45 s does not, 40 pixels still
    /// do and 41 do not. A tap is told before the end of its touch.
    /// </summary>
    [Theory]
    [InlineData(Mouse, 0.35f, 40, "start swipe40 tap end")]
    [InlineData(Mouse, 0.45f, 0, "start end")]
    [InlineData(Finger, 0.35f, 40, "start swipe40 tap end")]
    [InlineData(Finger, 0.1f, 41, "start swipe41 end")]
    public void Only_a_short_still_touch_is_a_tap(int pointer, float seconds, float pixels, string expected)
    {
        Use(pointer);
        Point(Press, Spot, pointer);
        Run(seconds);
        Point(Move, Spot + Right * pixels, pointer);
        Point(Release, Spot + Right * pixels, pointer);

        Assert.Equal(expected, Heard);
    }

    /// <summary>
    /// Over the interface the mouse stays silent, but a finger still reports its end without a
    /// start, so listeners to onEndTouch can hear an end that they saw no start for.
    /// </summary>
    [Theory]
    [InlineData(Mouse, false, "")]
    [InlineData(Finger, false, "end")]
    [InlineData(Finger, true, "start swipe1 tap end")]
    public void A_touch_on_the_interface_is_left_to_it(int pointer, bool ignoreUI, string expected)
    {
        Use(pointer);
        gestures.ignoreUI = ignoreUI;
        Put(new Image());
        Point(Press, ScreenCenter, pointer);
        Point(Move, ScreenCenter + Right, pointer);
        Point(Release, ScreenCenter + Right, pointer);

        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void The_scene_slides_with_a_swipe_unless_that_touch_was_cancelled()
    {
        Point(Press, Spot);
        // Cancelling holds for the current touch; the next press slides the scene again.
        gestures.CancelCamera();
        Point(Move, Spot + Right * 96);
        Point(Release, Spot + Right * 96);
        AssertNear(new Vector3(0, 0, -10), camera.Transform.Position);

        Point(Press, Spot);
        Point(Move, Spot + new Vector2(96, -192));
        Assert.Equal(Spot + new Vector2(96, -192), gestures.touchPosition);
        // The camera moves against the finger: 96 pixels right take it 1 to the left, and 192 down
        // take it 2 up.
        AssertNear(new Vector3(-1, 2, -10), camera.Transform.Position);
    }

    [Fact]
    public void A_pinch_zooms_about_its_middle_and_one_of_no_width_changes_nothing()
    {
        Use(Finger);
        Point(Press, Spot, Finger);
        // Both fingers start on the same spot, so the first pinch has a width of 0 and no ratio
        // can be formed; the size stays 5.
        Point(Press, Spot, OtherFinger);
        Point(Move, Spot + Right * 100, OtherFinger);
        Assert.Equal(5, camera.OrthographicSize);

        // This is the middle of the fingers once they are 200 apart. The world point beneath it is
        // taken before the zoom and must still be there afterwards.
        var middle = new Vector3(Spot + Right * 100, 0);
        Vector3 held = camera.ScreenToWorld(middle);
        Point(Move, Spot + Right * 200, OtherFinger);
        Point(Move, Spot, OtherFinger);

        // Spreading from 100 to 200 halves the size, 5 x 100 / 200 = 2.5, and closing to 0 is
        // reported but leaves it alone.
        Assert.Equal(2.5f, camera.OrthographicSize);
        AssertNear(held, camera.ScreenToWorld(middle));
        Assert.Equal("start pinch0-100 pinch100-200 pinch200-0", Heard);
    }

    /// <summary>
    /// One turn halves or doubles the size, so two turns out would give 20 but stop at 18. In
    /// perspective the field of view stays between 0.1 and 179.9.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, 2.5f)]
    [InlineData(true, -1, 1, 10)]
    [InlineData(true, -1, 2, 18)]
    [InlineData(false, 1, 20, 0.1f)]
    [InlineData(false, -1, 2, 179.9f)]
    public void The_wheel_zooms_within_limits(bool orthographic, int way, int turns, float expected)
    {
        camera.Orthographic = orthographic;
        for (int i = 0; i < turns; i++)
        {
            Input.PostWheel(way);
            // A step per turn lets the manager read the turns one by one.
            Step();
        }

        Assert.Equal(expected, orthographic ? camera.OrthographicSize : camera.FieldOfView);
    }

    /// <summary>
    /// The longer side of the view limits its size. At 540 by 960 the half height is 149.999 and
    /// the half width 84.374, so x can go no further than 150 - 84.374 = 65.626, and y is left with
    /// no room.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 149.999f, 65.626f, 0)]
    [InlineData(960, 540, 84.374f, 0, -65.626f)]
    public void The_view_is_kept_inside_the_bounds(int width, int height, float size, float x, float y)
    {
        Screen.Resize(width, height);
        (gestures.cam, gestures.useBounds, camera.OrthographicSize) = (camera, true, 500);
        camera.Transform.Position = new(400, -400, -10);
        Step();

        Assert.Equal(size, camera.OrthographicSize, 1e-4f);
        AssertNear(new Vector3(x, y, -10), camera.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_touch_lifted_during_a_pause_ends_when_input_resumes()
    {
        Use(Finger);
        Point(Press, Spot, Finger);
        gestures.Pause.Value = true;
        Point(Release, Spot, Finger);
        // The release is not reported while paused, and the end is made up for after input
        // resumes.
        Assert.Equal("start", Heard);

        gestures.Pause.Value = false;
        Step();
        Assert.Equal(("start end", false), (Heard, gestures.isTouching));
    }

    static void Use(int pointer) => HostPlayer.Kind = pointer == Mouse ? PlayerKind.Desktop : PlayerKind.Android;
}
