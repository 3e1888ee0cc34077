/*
 * Checks where interface elements are laid out, drawn and hit by the pointer. Tests put elements
 * on the inherited canvas, change a transform, the window or a parent, and step a frame so that
 * Overlay.Quads holds the new drawing. Layout is compared through ScreenPointOf, drawing through
 * AssertDrawnOver, and hits through PointerRouter. The largest test builds one nested element and
 * runs a table of named changes against it.
 */
namespace MosaicRoll.Tests.Platform;

public class CanvasTests : CanvasTest
{
    /// <summary>
    /// The scale is the smaller of width / 540 and height / 960, so the whole reference area fits.
    /// For 1920 by 480 that is min(3.56, 0.5) = 0.5: the corner lands at (1915, 470) and the image
    /// reaches down to (1865, 445).
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(1920, 480, 0.5f)]
    [InlineData(1080, 4000, 2)]
    [InlineData(1, 1, 1 / 960f)]
    public void Elements_keep_their_shape_and_their_corner_in_any_window(int width, int height, float scale)
    {
        Image image = Put(new Image(), RectTransform.At(Vector2.One, new(-10, -20), new(100, 50)));

        Screen.Resize(width, height);
        Step();

        Vector2 corner = Screen.Size - new Vector2(10, 20) * scale;
        AssertNear(corner, ScreenPointOf(image));
        AssertDrawnOver(corner - new Vector2(100, 50) * scale, corner);
    }

    [Fact]
    public void An_offset_moves_one_edge_and_the_children_anchored_to_it()
    {
        // On the 540 by 960 screen the margin gives the panel the corners (10, 10) and (530, 950).
        RectTransform panel = Put(new Image(), RectTransform.Stretched(margin: 10)).Get<RectTransform>()!;
        Label title = Put(new Label(), RectTransform.At(new(0.5f, 1), default, new(10)), panel);

        panel.OffsetMax -= new Vector2(0, 40);
        panel.OffsetMin = panel.OffsetMin with { Y = 0 };

        // The title hangs from the middle of the top edge: x = (10 + 530) / 2 = 270, y = 950 - 40
        // = 910. It is read before any step, so positions must be up to date on reading and not
        // just after a frame.
        AssertNear(new(270, 910), ScreenPointOf(title));
        Step();
        AssertDrawnOver(new(10, 0), new(530, 910));
    }

    [Fact]
    public void A_copy_takes_its_anchors_from_its_new_parent_and_keeps_them_after_a_tween()
    {
        RectTransform template = SceneObject.NewTemplate("Badge").Add(RectTransform.At(Vector2.Zero, new(5, 5), new(10)));
        RectTransform copy = template.Instantiate(Canvas.Transform);
        AssertNear(new(5, 5), ScreenPointOf(copy));

        // The tween moves the transform, not the anchored position, so the move has to be carried
        // back into the anchors' terms. Otherwise the layout forced by the resize would throw the
        // copy back to (5, 5). At 2000 by 960 the scale stays 1, so the expected point does not
        // change.
        copy.Transform.TweenPosition(new(30, 40, 0), 0.1f);
        Run(0.2f);
        Screen.Resize(2000, 960);
        Step();

        AssertNear(new(30, 40), copy.AnchoredPosition);
        AssertNear(new(30, 40), ScreenPointOf(copy));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_shrinks_them_only_to_fit()
    {
        Image panel = Put(new Image { Sprite = Sprites.Panel, Border = 20 }, RectTransform.At(Vector2.Zero, default, new(300, 100)));
        Step();
        Assert.Equal((new Vector2(20, 0), new Vector2(0, 20)), (Overlay.Quads[0].Across, Overlay.Quads[0].Up));
        AssertDrawnOver(default, new(300, 100));

        // Two borders of 20 need 40 but the height is 10, so the border shrinks by 10 / 40 to 5.
        // It shrinks on both axes alike, which keeps the corners square although the width has
        // room.
        panel.Get<RectTransform>()!.Size = new(300, 10);
        Step();
        Assert.Equal((new Vector2(5, 0), new Vector2(0, 5)), (Overlay.Quads[0].Across, Overlay.Quads[0].Up));
    }

    [Fact]
    public void Groups_multiply_and_higher_canvases_are_drawn_later()
    {
        // The order outranks the sequence of creation: the blue canvas is placed later but drawn
        // first, being lower. The red image's alpha is 0.5 * 0.5 = 0.25.
        Canvas.Order = 1;
        CanvasGroup outer = Put(new CanvasGroup { Alpha = 0.5f }), inner = Put(new CanvasGroup { Alpha = 0.5f }, parent: outer);
        Put(new Image { Color = Color.Red }, parent: inner);
        Put(new Image { Color = Color.Blue }, parent: Place(new Canvas()));

        Step();

        Assert.Equal([Color.Blue, Color.Red with { A = 0.25f }], Overlay.Quads.ToArray().Select(quad => quad.Color));
    }

    [Fact]
    public void A_world_canvas_is_seen_through_the_camera_and_not_from_behind()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        Canvas tag = Place(new Canvas { InWorld = true }, new(1, 2, 0));
        // At this scale the 100 wide image spans 2 world units, hence the corners (0, 1) and (2,
        // 3) around the centre (1, 2).
        tag.Transform.LocalScale = new(0.02f);
        Put(new Image(), parent: tag);

        Step();
        AssertDrawnOver(camera.WorldToScreen(new(0, 1, 0)).AsVector2(), camera.WorldToScreen(new(2, 3, 0)).AsVector2());

        // The camera stands at z = -10 and looks towards the origin, so z = -20 lies behind it.
        tag.Transform.Position = new(1, 2, -20);
        Step();
        Assert.True(Overlay.Quads.IsEmpty);
    }

    [Fact]
    public void A_screen_at_rest_makes_no_garbage()
    {
        Button button = Put(new Button());
        Put(new Image { Sprite = Sprites.Panel }, parent: button);
        Put(new Label { Text = "Next\nlevel", Outline = Color.Black }, parent: button);
        Point(PointerAction.Move, ScreenCenter);
        // These frames let first-time work such as layout settle before allocation is measured.
        // The pointer rests on the button, so hovering is covered too.
        Step(5);

        AssertNoGarbage(() => Step(20));
    }

    /// <summary>Changes to what places, sizes or shows an element within a scaled canvas inside a frame, and whether it then shows.</summary>
    static readonly Dictionary<string, (Action<Nest> Change, bool Shown)> ChangeNamed = new()
    {
        ["its size"] = (nest => nest.Target.Size = new(40, 130), true),
        ["its anchors"] = (nest => (nest.Target.AnchorMin, nest.Target.AnchorMax) = (new(0.5f, 0.6f), new(0.9f)), true),
        ["its pivot"] = (nest => nest.Target.Pivot = Vector2.Zero, true),
        ["its place"] = (nest => nest.Target.AnchoredPosition += new Vector2(90, 0), true),
        ["its moved transform"] = (nest => nest.Target.Transform.LocalPosition += new Vector3(90, 0, 0), true),
        ["its turn"] = (nest => nest.Target.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), true),
        ["its parent"] = (nest => nest.Target.Transform.SetParent(nest.Frame.Transform.Parent, keepWorldPlacement: false), true),
        ["the frame's edge"] = (nest => nest.Frame.OffsetMin += new Vector2(300, 0), true),
        ["the frame's scale"] = (nest => nest.Frame.Transform.LocalScale = new(0.5f, 0.5f, 1), true),
        ["the screen's size"] = (_ => Screen.Resize(1200, 500), true),
        ["the inner canvas's reference size"] = (nest => nest.Inner.Get<CanvasScaler>()!.ReferenceResolution = new(270, 480), true),
        ["the frame's activity"] = (nest => nest.Frame.SceneObject.SetActive(false), false),
        ["the element's switch"] = (nest => nest.Target.Get<Image>()!.Enabled = false, false),
        ["the frame's fading out"] = (nest => nest.Frame.Get<CanvasGroup>()!.Alpha = 0, false),
        ["the inner canvas's switch"] = (nest => nest.Inner.Enabled = false, false),
    };

    /// <summary>
    /// Just the names go to the theory. The test looks the change up again by its name, so a new
    /// dictionary entry becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangeNamed.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_an_element_or_what_holds_it_is_drawn_and_pointed_at_in_the_frame_that_follows(string change)
    {
        Nest nest = NestedElement();
        OverlayQuad drawn = Assert.Single(Overlay.Quads.ToArray());
        // The pointer is parked on the element's centre and not moved again, so any later change
        // in hovering must come from the change itself.
        Vector2 before = ScreenPointOf(nest.Target, nest.Target.Area.Center);
        Point(PointerAction.Move, before);
        Assert.True(nest.Hover.Over);

        ChangeNamed[change].Change(nest);
        // One step has to be enough for drawing and hovering alike to catch up.
        Step();

        if (!ChangeNamed[change].Shown)
        {
            Assert.True(Overlay.Quads.IsEmpty);
            Assert.Empty(PointerRouter.Raycast(before));
            Assert.False(nest.Hover.Over);
            return;
        }
        Rect area = nest.Target.Area;
        OverlayQuad quad = Assert.Single(Overlay.Quads.ToArray());
        AssertNear(ScreenPointOf(nest.Target, area.Min), quad.Origin, 0.01f);
        AssertNear(ScreenPointOf(nest.Target, area.Max), quad.Origin + quad.Across + quad.Up, 0.01f);
        // Guards against a change that has no effect, which would pass the comparisons above with
        // the old quad.
        Assert.NotEqual(drawn, quad);
        Vector2 after = ScreenPointOf(nest.Target, area.Center);
        Assert.Equal([nest.Target.SceneObject], PointerRouter.Raycast(after));
        // Whether the resting pointer is still over the element depends on the case, so it is
        // worked out: the old point is taken into the element's present local space and tested
        // against its area. This also holds for the turned and scaled cases, where a comparison of
        // screen rectangles would not.
        Assert.Equal(area.Contains(nest.Target.Transform.ToLocalPoint(new(before, 0)).AsVector2()), nest.Hover.Over);
    }

    /// <summary>An element stretched between anchors, within a scaled canvas that fills a frame on the screen's canvas.</summary>
    Nest NestedElement()
    {
        RectTransform frame = Put(new CanvasGroup(), RectTransform.Stretched(margin: 40)).Get<RectTransform>()!;
        var inner = new SceneObject("Inner", frame.Transform);
        Canvas canvas = inner.Add<Canvas>();
        inner.Add(new CanvasScaler { ReferenceResolution = new(540, 960) });
        // With anchors apart, the size is added to the span between them, so the negative values
        // make the element 20 narrower and 10 lower than that span.
        var rectangle = new RectTransform { AnchorMin = new(0.2f, 0.3f), AnchorMax = new(0.6f, 0.5f), Size = new(-20, -10) };
        rectangle.AnchoredPosition = new(30, -20);
        Image image = Put(new Image(), rectangle, parent: canvas);
        Step();
        return new(frame, canvas, image.Get<RectTransform>()!, image.SceneObject.Add<HoverWatch>());
    }

    /// <summary>
    /// Takes a point in the element's own space, unlike the inherited form without one. World x and
    /// y can serve as screen pixels because the element sits on a screen canvas; a world canvas
    /// would need the camera.
    /// </summary>
    static Vector2 ScreenPointOf(Component element, Vector2 local) => element.Transform.ToWorldPoint(new(local, 0)).AsVector2();

    sealed record Nest(RectTransform Frame, Canvas Inner, RectTransform Target, HoverWatch Hover);

    /// <summary>
    /// Keeps the outcome of the latest enter or exit, so a missed exit shows up as Over staying
    /// true.
    /// </summary>
    sealed class HoverWatch : Component, IPointerEnter, IPointerExit
    {
        public bool Over { get; private set; }

        public void OnPointerEnter(PointerEvent pointer) => Over = true;

        public void OnPointerExit(PointerEvent pointer) => Over = false;
    }

    /// <summary>
    /// Takes the first quad's origin as the lower left and the last quad's far end as the upper
    /// right. That fits a single quad and a sliced sprite drawn corner to corner, provided nothing
    /// else is on the overlay.
    /// </summary>
    static void AssertDrawnOver(Vector2 min, Vector2 max)
    {
        OverlayQuad last = Overlay.Quads[^1];
        AssertNear(min, Overlay.Quads[0].Origin, 0.05f);
        AssertNear(max, last.Origin + last.Across + last.Up, 0.05f);
    }
}
