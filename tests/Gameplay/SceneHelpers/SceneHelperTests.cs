/*
 * Checks small scene components one at a time: a delayed animation, trigger zones, random choices,
 * a swinging rotation, a slider-driven crowd and a wheel. Each test places its component, advances
 * the scene and reads the visible result. The trigger tests share Bystander, which makes a visitor
 * that starts outside the zone, and Move, which relocates it and steps until the zone has reacted.
 * Since zones remember who has entered, the order of the moves is part of those tests.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class SceneHelperTests : SceneTest
{
    const int Runners = 8;

    /// <summary>
    /// Ten units away, clear of the trigger boxes at the origin, so that moving here counts as an
    /// exit.
    /// </summary>
    static readonly Vector3 Outside = new(10, 0, 0);

    [Theory]
    [InlineData(AnimationType.Trigger)]
    [InlineData(AnimationType.Bool)]
    [InlineData(AnimationType.Int)]
    [InlineData(AnimationType.Float)]
    public void The_default_animation_begins_after_its_wait(AnimationType type)
    {
        // The values match those given to the component below: 7 for an int, and 0.5 for a float,
        // which falls between the bounds 0.4 and 0.6. Each transition therefore fires only if the
        // parameter of its own type was written.
        Condition[] conditions = type switch
        {
            AnimationType.Trigger => [Condition.Fired("Go")],
            AnimationType.Bool => [Condition.Is("Go", true)],
            AnimationType.Int => [Condition.Is("Go", 7)],
            _ => [Condition.Above("Go", 0.4f), Condition.Below("Go", 0.6f)],
        };
        var layer = new StateLayer(new("Idle", new()), new("Wave", new())) { Transitions = [new("Idle", "Wave", conditions)] };
        Animator animator = Place(new Animator { Controller = new(layer) });
        using (Engine.BeginEditing())
            animator.SceneObject.Add(new AutoDefaultAnimation { type = type, aniName = "Go", valueInt = 7, valueFloat = 0.5f });

        // No wait is set above, so 0.4 seconds is the component's own default.
        Assert.Equal(0.4f, RunUntil(() => animator.CurrentState()!.Value.State.Name == "Wave"), tolerance: 0.02f);
    }

    [Fact]
    public void The_finish_line_is_won_by_every_entry_on_its_layers()
    {
        List<bool> results = [];
        EventManager.GameWinOrFail.Add(results.Add);
        Place(new FinalPart { layer = LayerMask.Of(Runners) }).SceneObject.Add(new BoxCollider { IsTrigger = true });
        Transform runner = Bystander(Runners);

        // Layer 0 is not in the mask, so this entry must add nothing. The runner then enters twice
        // with an exit between, which gives the two expected wins.
        Move(Bystander(layer: 0), Vector3.Zero);
        Move(runner, Vector3.Zero);
        Move(runner, Outside);
        Move(runner, Vector3.Zero);

        Assert.Equal([true, true], results);
    }

    [Fact]
    public void An_object_shows_on_an_entry_that_counts_and_hides_on_the_first_exit()
    {
        var sign = new SceneObject("Sign");
        sign.SetActive(false);
        Transform ignored = Bystander(Runners), first = Bystander(Runners), second = Bystander(Runners);
        Place(new TriggerInnOut { layerMask = LayerMask.Of(Runners), system = sign, withOut = [ignored] })
            .SceneObject.Add(new BoxCollider { IsTrigger = true });
        (Transform Who, Vector3 To, bool Shown)[] moves =
        [
            (Bystander(layer: 0), Vector3.Zero, false), (ignored, Vector3.Zero, false), (first, Vector3.Zero, true),
            (second, Vector3.Zero, true), (ignored, Outside, true), (first, Outside, false),
        ];

        // State carries over from row to row. The ignored visitor neither shows the sign by
        // entering nor hides it by leaving, while the exit of the first hides it although the
        // second is still inside.
        foreach (var (who, to, shown) in moves)
        {
            Move(who, to);
            Assert.Equal(shown, sign.ActiveSelf);
        }
    }

    [Fact]
    public void Any_one_child_may_be_switched_on_and_having_none_is_no_error()
    {
        // Has no children, so the step below would throw here if an empty list were not allowed
        // for.
        Place(new RandomActiveChild());
        RandomActiveChild template = SceneObject.NewTemplate("Props").Add<RandomActiveChild>();
        foreach (string name in new[] { "Bush", "Rock", "Tree" })
            new SceneObject(name, template.Transform).SetActive(false);
        // With three equally likely children, 30 copies miss at least one of them about once in
        // 64,000 runs, so the test can demand all three.
        Transform[] copies = [.. Enumerable.Range(0, 30).Select(_ => template.Instantiate().Transform)];

        Step();

        // Single throws unless exactly one child is active, so this line also checks that no copy
        // shows two children or none.
        var picks = copies.Select(copy => copy.Children.ToArray().Single(child => child.SceneObject.ActiveSelf).Name);
        Assert.Equal(3, picks.Distinct().Count());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_random_material_goes_into_its_slot_if_the_renderer_has_it(int index, bool replaced)
    {
        Material[] shared = [new(), new()], choices = [new(), new(), new()];
        Renderer renderer = Place(new MeshRenderer { SharedMaterials = shared });
        // The renderer has slots 0 and 1. Index 1 replaces the second material, while index 2 lies
        // past the end and must leave both alone.
        Place(new RandomMaterals { renderer = renderer, materials = choices, index = index, useStatic = true });
        // Has no materials to choose from, and must neither fail nor disturb the static ids, which
        // are still expected to cover the three choices above.
        Place(new RandomMaterals { renderer = renderer, useStatic = true });

        Step();

        Assert.Equal([false, replaced], renderer.SharedMaterials.Select(choices.Contains));
        // The array handed to the renderer belongs to the test and must not be written to; only
        // the renderer's own list may change.
        Assert.Empty(shared.Intersect(choices));
        Assert.Equal([0, 1, 2], RandomMaterals.ids!);
    }

    [Fact]
    public void The_yoyo_turns_back_and_forth()
    {
        RoataionYoYo yoyo = Place(new RoataionYoYo());

        yoyo.YoYo(new(0, 40, 0), new(0, -40, 0));

        // Each leg of the swing takes three seconds, so the checks fall on the turning points. Yaw
        // is read as 0 to 360, which makes -40 appear as 320.
        foreach (float yaw in new[] { 40, 320, 40, 320 })
        {
            Run(seconds: 3);
            Assert.Equal(yaw, yoyo.Transform.EulerAngles.Y, tolerance: 0.1f);
        }
    }

    [Fact]
    public void The_slider_shows_clones_in_rows_of_five_and_reuses_them()
    {
        TestMultiObjects crowd = Place(new TestMultiObjects
        {
            template = SceneObject.NewTemplate("Clone"),
            slider = Place(new Slider { Max = 100 }),
            countText = Place(new Label()),
        });
        Step();

        // A fraction is rounded up, so 5.2 shows 6 clones. The surplus four are hidden but stay as
        // children, and going back to 10 must reuse them, since the list is compared at a length
        // of exactly 10.
        foreach (var (value, shown) in new[] { (10, 10), (5.2f, 6), (10, 10) })
        {
            crowd.slider.Value = value;
            Assert.Equal($"Total: {shown}", crowd.countText.Text);
            Assert.Equal(
                Enumerable.Range(0, 10).Select(i => i < shown),
                crowd.Transform.Children.ToArray().Select(clone => clone.SceneObject.ActiveSelf));
        }
        // Index 7 is row 1, column 2 in rows of five. At a spacing of 0.5 that gives x = 2 * 0.5
        // and z = 1 * 0.5.
        AssertNear(new(1, 0, 0.5f), crowd.Transform.Children[7].LocalPosition);
    }

    [Fact]
    public void The_wheel_turns_by_the_distance_that_its_agent_travels()
    {
        Place(new NavigationSurface { Vertices = [new(-9, 0, -9), new(0, 0, 9), new(9, 0, -9)], Indices = [0, 1, 2] });
        NavigationAgent cart = Place(new NavigationAgent { Destination = new(0, 0, 2.25f) });
        WheelAgentRotate wheel = Place(new WheelAgentRotate { agent = cart });
        // Has no agent to follow and must get through the run without an error.
        Place(new WheelAgentRotate());

        Run(seconds: 2);

        // The angle follows the distance covered, so the wheel points straight up only once the
        // cart has finished its 2.25 units, for which two seconds are enough.
        AssertNear(Vector3.UnitY, wheel.Transform.Forward, 0.01f);
    }

    static Transform Bystander(int layer) => Visitor(new SphereCollider(), layer, Outside).Transform;

    /// <summary>
    /// Writes the position directly, then steps three frames so that the zone's enter or exit
    /// handler has run before the caller looks.
    /// </summary>
    static void Move(Transform visitor, Vector3 to)
    {
        visitor.Position = to;
        Step(3);
    }
}
