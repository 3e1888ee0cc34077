/*
 * Puts small widgets on a canvas or in the world, feeds them simulated time, clicks and pointer
 * moves, and checks the resulting sizes, positions and visibility. Most checks sit at chosen
 * moments of an animation, so the durations passed to Run add up to a timeline and cannot be
 * changed singly. Where a widget needs a pool, a camera or named objects, the test sets these up
 * before using it.
 */
using Quorvel;
using static MosaicRoll.Platform.PointerAction;

namespace MosaicRoll.Tests.UI;

public class WidgetTests : CanvasTest
{
    /// <summary>
    /// A size of 0 stands for a fitted size strictly between the two limits, which the range 18.01
    /// to 35.99 tests. In the last case even size 18 is too wide, so the text is cut to 22
    /// characters and three dots.
    /// </summary>
    [Theory]
    [InlineData("Heart", 36, "Heart")]
    [InlineData("Half See-through", 0, "Half See-through")]
    [InlineData("A Name Much Too Long For Any Card", 18, "A Name Much Too Long F...")]
    public void A_label_shrinks_a_long_line_to_fit_its_width_and_past_a_floor_cuts_it_short(string line, float size, string shown)
    {
        Label label = Put(new Label(), RectTransform.At(Middle, default, new(236, 40)));

        label.ShowFitted(line, largest: 36, smallest: 18);

        Assert.Equal(shown, label.Text);
        Assert.InRange(label.MeasuredSize.X, 0, 236);
        if (size > 0)
            Assert.Equal(size, label.Size);
        else
            Assert.InRange(label.Size, 18.01f, 35.99f);
    }

    [Fact]
    public void An_effect_pops_up_rises_and_comes_back_from_the_pool_at_full_size()
    {
        Place(new DictPool());
        SceneObject template = SceneObject.NewTemplate("Coin");
        template.Transform.LocalScale = new(2);
        SceneObject coin = Place(new UIEffectController { effect = [template] }).Create(0);
        Transform flier = coin.Transform;

        // The timeline, in seconds from here: at 0.1 the coin is still at its start, at 0.2 it has
        // the template's scale of 2, at 0.8 it has risen 3 units, at 0.9 it is 2 units from that
        // point, and at 1.0 it is inactive.
        UIEffectController.EffectToFlowingToSky(coin, new(1, 1, 1), duration: 1);
        Run(0.1f);
        AssertNear(new(1, 1, 1), flier.Position);
        Run(0.1f);
        Assert.Equal(2, flier.LocalScale.X);
        Run(0.6f);
        AssertNear(new(1, 4, 1), flier.Position);
        Run(0.1f);
        Assert.Equal(2, Vector3.Distance(new(1, 4, 1), flier.Position), 0.01f);
        Run(0.1f);
        Assert.False(coin.IsActive);

        // The same object must come back, which shows that it was pooled and not made anew, and
        // its scale must again be the template's 2.
        Assert.Equal((coin, 2), (UIEffectController.I.Create(0), flier.LocalScale.X));
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 1)]
    public void The_tap_hint_goes_after_ten_taps_or_if_allowed_after_a_click(bool clickHides, float seconds)
    {
        CanvasGroup group = Put(new CanvasGroup());
        RectTransform hand = Put(new Image(), parent: group).Get<RectTransform>()!;
        group.SceneObject.Add(new UITapNote { hand = hand, ifClickToHide = clickHides });

        Click(Vector2.Zero);
        // The click is counted as one frame, so 0.25 s have passed in all and the hand's scale is
        // 1 - 0.2 * 0.707, about 0.859. The wait below is for what remains: 5.75 s, or 0.75 s when
        // a click hides the hint.
        Run(0.25f - Frame);
        Assert.Equal(1 - 0.2f * MathF.Sin(MathF.PI / 4), hand.Transform.LocalScale.X, 0.001f);

        Assert.Equal(seconds - 0.25f, RunUntil(() => !group.SceneObject.IsActive), 2 * Frame);
    }

    /// <summary>
    /// The mouse still rests on the button after its click, so the button dips to 0.9 and swells
    /// back to 1.1. Pointer 0 leaves nothing hovering when it lifts, and the button settles at 1.
    /// </summary>
    [Theory]
    [InlineData(PointerEvent.Mouse, 0.9f, 1.1f)]
    [InlineData(0, 1, 1)]
    public void An_animated_button_swells_under_a_pointer_and_settles_after_the_click(int pointer, float least, float settled)
    {
        Transform button = Put(new Button()).SceneObject.Add(new UIButtonAnimate { time = 0.2f }).Transform;

        Point(Press, ScreenCenter, pointer);
        Run(0.2f);
        Assert.Equal(1.1f, button.LocalScale.X);
        Point(Release, ScreenCenter, pointer);
        RunUntil(() => button.LocalScale.X == least, atMostSeconds: 0.25f);
        Run(0.2f);

        Assert.Equal(settled, button.LocalScale.X);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 0.5f, 0.5f)]
    public void A_cool_down_fills_its_bar_and_cannot_be_started_again_meanwhile(bool endShow, float during, float after)
    {
        UISkillCD skill = Put(
            new UISkillCD { endShow = endShow, cdSlider = Put(new Slider { Max = 9 }), gp = Put(new CanvasGroup { Alpha = 0.5f }) });
        Step();

        skill.InCD(1);
        Run(0.5f);
        // The second request must be ignored: 1.25 s after the first the cool-down is over, which
        // a 5 s one would not be. With endShow the group keeps its alpha of 0.5 throughout;
        // without it, alpha goes to 1 and then 0.
        skill.InCD(5);
        Assert.Equal((true, during), (skill.InCDing, skill.gp.Alpha));
        Run(0.75f);

        Assert.Equal((false, 1, 1, after), (skill.InCDing, skill.cdSlider.Value, skill.cdSlider.Max, skill.gp.Alpha));
    }

    [Fact]
    public void A_label_follows_its_parent_a_frame_late_or_with_a_pitch_takes_the_heading_of_the_camera()
    {
        // Looking along (1, -1, 1) gives the camera a heading of 45 degrees and a downward pitch
        // of about 35. The label's expected 30 can therefore come only from its own x, and the 45
        // only from the camera.
        PlaceMainCamera(Vector3.Zero, lookAt: new(1, -1, 1));
        Transform owner = new SceneObject("Owner").Transform;
        UiLookAtCamera label = Place(new UiLookAtCamera(), parent: owner);
        Step();

        owner.LocalEulerAngles = new(0, 90, 0);
        Step();
        AssertNear(Vector3.UnitZ, label.Transform.Forward);
        Step();
        AssertNear(Vector3.UnitX, label.Transform.Forward);

        label.x = 30;
        Step();
        AssertNear(new(30, 45, 0), label.Transform.EulerAngles, 0.01f);

        (label.x, label.m_UseRelativeRotation) = (60, false);
        Step();
        // With relative rotation off, the new x of 60 has no effect and the earlier rotation
        // stays.
        AssertNear(new(30, 45, 0), label.Transform.EulerAngles, 0.01f);
    }

    [Fact]
    public void The_toggle_found_on_the_map_moves_the_entries_that_have_positions_and_brings_them_back()
    {
        RectTransform first = Square(10, y: 200), second = Square(10, y: 300);
        // UIMoveDown is handed no toggle, so the two names set here are what it can find it by.
        // The toggle starts inactive, yet the clicks below must reach it. There is one position
        // for two entries, so the second entry has to stay where it is.
        using (Engine.BeginEditing())
        {
            Canvas.SceneObject.Name = "UIMapNew";
            SceneObject toggle = Put(new Toggle()).SceneObject;
            toggle.Name = "ToggleUIMoveDown";
            toggle.SetActive(false);
            Put(new Image(), first);
            Put(new Image(), second);
            Put(new UIMoveDown { list = [first, second], positions = [new(5, 6, 0)] });
        }
        Step();

        Click(ScreenCenter);
        Assert.Equal((new Vector2(5, 6), new Vector2(270, 780)), (ScreenPointOf(first), ScreenPointOf(second)));
        Click(ScreenCenter);
        Assert.Equal(new(270, 680), ScreenPointOf(first));
    }

    [Fact]
    public void Both_hand_cursors_follow_the_pointer_and_close_while_it_is_down()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), lookAt: Vector3.Zero);
        // Standing at z = 5, the hand is 15 units in front of the camera at z = -10. It must keep
        // that depth while it follows the pointer, which is the 15 in the check once the offset is
        // taken off.
        RecorderHand inWorld =
            Place(new RecorderHand { normal = new("Open"), click = new("Shut"), offset = new(1, 0, 2) }, new(0, 0, 5));
        VideoHandCtr onCanvas = Canvas.SceneObject.Add(
            new VideoHandCtr { handsUp = Put(new Image()).Get<RectTransform>()!, handsDown = Put(new Image()).Get<RectTransform>()! });
        // Open and closed pictures alternate, so one pattern of flags covers both cursors.
        SceneObject[] pictures = [inWorld.normal, inWorld.click, onCanvas.handsUp.SceneObject, onCanvas.handsDown.SceneObject];

        Point(Press, new(100, 200));
        Assert.Equal([false, true, false, true], pictures.Select(picture => picture.IsActive));
        AssertNear(new(150, 150), ScreenPointOf(onCanvas.handsDown));
        AssertNear(new(100, 200, 15), camera.WorldToScreen(inWorld.click.Transform.Position - inWorld.offset));

        Point(Release, new(100, 200));
        Assert.Equal([true, false, true, false], pictures.Select(picture => picture.IsActive));
    }
}
