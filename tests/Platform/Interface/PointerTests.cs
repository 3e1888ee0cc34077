/*
 * Checks how pointer events are routed to elements and how buttons, sliders and toggles respond.
 * Tests lay elements around the screen's centre, send pointer actions there or to Outside, and
 * compare what was recorded. Put stacks later siblings in front and children in front of parents,
 * which decides what is hit first. Listener writes down the raw events, while the controls are
 * watched through their own signals.
 */
using static MosaicRoll.Platform.PointerAction;

namespace MosaicRoll.Tests.Platform;

public class PointerTests : CanvasTest
{
    static readonly Vector2 Outside = new(10, 10);

    /// <summary>
    /// The hit image has no handlers, so events climb to its parent. Leaving before the release
    /// costs the click, and so does a cancel, which also ends the hover first. A lifted finger has
    /// no hover left and exits last, whereas the mouse stays over the element.
    /// </summary>
    [Theory]
    [InlineData(PointerEvent.Mouse, Release, true, "enter press drag release click")]
    [InlineData(PointerEvent.Mouse, Release, false, "enter press exit drag release")]
    [InlineData(PointerEvent.Mouse, Cancel, true, "enter press drag exit release")]
    [InlineData(0, Release, true, "enter press drag release click exit")]
    public void A_gesture_within_one_frame_reaches_the_parent_of_what_it_hit(int pointer, PointerAction end, bool inside, string heard)
    {
        Listener listener = Put(new Listener());
        Put(new Image(), parent: listener);
        Vector2 endPoint = inside ? ScreenCenter + Vector2.One : Outside;

        Input.Post(new(pointer, Press, ScreenCenter));
        Input.Post(new(pointer, Move, endPoint));
        Point(end, endPoint, pointer);

        Assert.Equal(heard, string.Join(' ', listener.Heard));
    }

    [Fact]
    public void Only_the_front_and_innermost_button_is_clicked_and_only_while_interactable()
    {
        List<string> clicked = [];
        Button outer = Put(new Button(), Square(300)), inner = Put(new Button(), parent: outer);
        outer.Clicked.Add(() => clicked.Add("outer"));
        inner.Clicked.Add(() => clicked.Add("inner"));
        // Lies in front of both buttons yet is absent from the hits below, so a label does not
        // catch the pointer.
        Put(new Label { Text = "over both" });

        Click(ScreenCenter);
        // 100 from the centre is beyond the inner button but within the outer one's half width of
        // 150.
        Click(ScreenCenter + new Vector2(100, 0));
        inner.Interactable = false;
        // The inner button still takes the click while not interactable; it does not fall through
        // to the outer one.
        Click(ScreenCenter);

        Assert.Equal(["inner", "outer"], clicked);
        Assert.Equal([inner.SceneObject, outer.SceneObject], PointerRouter.Raycast(ScreenCenter));
    }

    /// <summary>
    /// Any visible alpha still blocks, however faint; zero does not, even with BlocksPointer set.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, 1)]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 0)]
    public void A_group_lets_the_pointer_through_when_told_to_or_invisible(float alpha, bool blocks, int hits)
    {
        Put(new Image(), parent: Put(new CanvasGroup { Alpha = alpha, BlocksPointer = blocks }));

        Assert.Equal(hits, PointerRouter.Raycast(ScreenCenter).Count);
    }

    [Fact]
    public void The_hit_area_turns_and_scales_with_the_transform()
    {
        Transform bar = Put(new Image(), RectTransform.At(Middle, default, new(200, 10))).Transform;
        (bar.LocalEulerAngles, bar.LocalScale) = (new(0, 0, 45), new(2));
        // Turned and doubled, the bar is 400 by 20 along the diagonal. This point is about 170
        // along it, within 200 but beyond the unscaled 100.
        Assert.Single(PointerRouter.Raycast(ScreenCenter + new Vector2(120, 120)));
        // Inside the bar if it were not turned, but now about 64 off its axis, where its half
        // thickness is 10.
        Assert.Empty(PointerRouter.Raycast(ScreenCenter + new Vector2(90, 0)));

        // A zero scale cannot be inverted to reach local space, so it has to count as a miss.
        bar.LocalScale = Vector3.Zero;
        Assert.Empty(PointerRouter.Raycast(ScreenCenter));
    }

    [Fact]
    public void A_button_darkens_under_the_mouse_and_more_when_pressed()
    {
        // The image is a child, so the button must tint what lies below it and not just its own
        // object.
        Put(new Image(), parent: Put(new Button()));

        float hovered = BrightnessAfter(Move, ScreenCenter), pressed = BrightnessAfter(Press, ScreenCenter);

        Assert.True(pressed < hovered && hovered < 1);
        Assert.Equal(1, BrightnessAfter(Release, Outside));

        static float BrightnessAfter(PointerAction action, Vector2 at)
        {
            Point(action, at);
            return Overlay.Quads[0].Color.R;
        }
    }

    [Fact]
    public void A_slider_follows_a_drag_within_its_range_and_reports_real_changes()
    {
        List<float> values = [];
        Slider slider = Put(new Slider { Value = 15, Min = 10, Max = 20 });
        slider.Fill = Put(new Image(), RectTransform.Stretched(), slider).Get<RectTransform>()!;
        slider.Handle = Put(new Image(), RectTransform.Stretched(), slider).Get<RectTransform>()!;
        slider.ValueChanged.Add(values.Add);
        Assert.Equal(50, slider.Fill.Area.Width);

        // The slider is 100 wide, so 25 right of the centre is 0.75 of the way: 10 + 0.75 * 10 =
        // 17.5.
        Point(Press, ScreenCenter + new Vector2(25, 0));
        Assert.Equal((75, 0.75f), (slider.Fill.Area.Width, slider.Handle.AnchorMin.X));
        Point(Move, Outside);
        // Both moves lie left of the slider and clamp to 10, so the second changes nothing and
        // must not be reported.
        Point(Move, Outside / 2);

        Assert.Equal([17.5f, 10], values);
    }

    [Fact]
    public void A_click_flips_a_toggle_and_its_mark()
    {
        List<(bool On, bool Marked)> changes = [];
        Toggle toggle = Put(new Toggle());
        toggle.Mark = Put(new Image(), parent: toggle);
        // Reads the mark inside the handler, which proves that it is switched before the change is
        // announced.
        toggle.ValueChanged.Add(on => changes.Add((on, toggle.Mark.Enabled)));
        Assert.False(toggle.Mark.Enabled);

        Click(ScreenCenter);
        Click(ScreenCenter);

        Assert.Equal([(true, true), (false, false)], changes);
    }

    /// <summary>
    /// Appends one word per event, so the joined list shows order and repeats as well as presence.
    /// </summary>
    sealed class Listener : Component, IPointerEnter, IPointerExit, IPointerPress, IPointerDrag, IPointerRelease, IPointerClick
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

        public void OnPointerPress(PointerEvent pointer) => Heard.Add("press");

        public void OnPointerDrag(PointerEvent pointer) => Heard.Add("drag");

        public void OnPointerRelease(PointerEvent pointer) => Heard.Add("release");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }
}
