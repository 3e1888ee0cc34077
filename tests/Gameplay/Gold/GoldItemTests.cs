/*
 * Checks a gold bar's life from lying loose, through flying to a carrier's bag and swaying there,
 * to being spent, dropped or thrown. The constructor builds a fresh scene and one carrier for each
 * test, and the tests change the template or the carrier's public fields before letting frames
 * run. Most of them start with Gather, which leaves the carrier walking, so a test that needs a
 * still stack sets the velocity to zero itself.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class GoldItemTests : SceneTest
{
    /// <summary>Far from the origin, so that a place in the world cannot pass for a place in the bag.</summary>
    static readonly Vector3 Start = new(50, 0, 50);

    readonly GoldScene scene;
    readonly Carrier carrier;

    public GoldItemTests()
    {
        scene = new();
        carrier = GoldScene.NewCarrier(Start);
        // Set on the template before any bar is laid, because Lay creates bars from it; this is
        // how the carrier's heard list gets filled.
        scene.Template.trigger = carrier.Transform;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_carrier_picks_up_a_trail_of_gold_whose_top_sways_until_it_stops(bool bounces)
    {
        scene.Template.bounceAni = bounces;
        GoldItem[] items = Gather(10);

        Assert.Equal(items.Select(item => item.Transform), carrier.bag.MyStuff);
        // The three lowest bars sit exactly in their slots while walking. From the fourth up, each
        // lies further back than the one below: items[3..] restarts i at 0, so items[i + 2] is
        // that lower neighbour.
        Assert.All(items[..3], (item, i) => AssertNear(SlotOf(i), item.Transform.LocalPosition));
        Assert.All(items[3..], (item, i) => Assert.True(item.Transform.LocalPosition.Z < items[i + 2].Transform.LocalPosition.Z));
        Curve curve = scene.Template.curve!;
        // The top of ten bars should lean by the product of two curve readings, at 1 - 0.8 = 0.2
        // and at 1 - 0.875 = 0.125. The same sway sets the pitch, scaled by the template's
        // rotationX of 30.
        float sway = curve.Evaluate(1 - 8 / 10f) * curve.Evaluate(1 - 7 / 8f);
        AssertNear(SlotOf(9) with { Z = -sway }, items[9].Transform.LocalPosition, tolerance: 0.02f);
        Assert.Equal(360 - 30 * sway, items[9].Transform.LocalEulerAngles.X, tolerance: 0.1f);

        carrier.velocity = Vector3.Zero;
        Run(seconds: 0.35f);
        // Shortly after the stop a bouncing top has swung forward past its slot, as its bounce
        // curve peaks at 1.3, while a plain one has not. A second later both variants must rest in
        // their slots.
        Assert.Equal(bounces, items[9].Transform.LocalPosition.Z > 0.1f);
        Run(seconds: 1);
        Assert.All(items, (item, i) => AssertNear(SlotOf(i), item.Transform.LocalPosition));
        Assert.All(items, item => Assert.False(item.inBouncing || item.myCollider[0].Enabled));
    }

    [Fact]
    public void Walking_on_cuts_a_bounce_short()
    {
        scene.Template.bounceAni = true;
        GoldItem top = Gather(10)[^1];
        carrier.velocity = Vector3.Zero;
        // Short enough to leave the bounce unfinished when the carrier sets off again; the top
        // must then lean back once more.
        Run(seconds: 0.1f);

        carrier.velocity = new(0, 0, 5);
        Run(seconds: 0.6f);

        Assert.InRange(top.Transform.LocalPosition.Z, -1, -0.3f);
    }

    [Fact]
    public void A_bar_quickens_in_flight_and_follows_one_below_that_is_still_on_its_way()
    {
        // Refusing keeps the carrier from collecting the bars itself, so the two direct Put calls
        // alone decide the order, with the far bar below the near one.
        carrier.accepts = false;
        GoldItem far = scene.Lay(Start + new Vector3(9, 0.1f, 0)), near = scene.Lay(Start + new Vector3(0, 1, -1.2f));
        Step();
        carrier.bag.Put(far.SceneObject);
        carrier.bag.Put(near.SceneObject);

        Step(frames: 3);

        Assert.Equal((GoldItemType.FlyToTop, GoldItemType.FollowTop), (far.CurrentState, near.CurrentState));
        // Each frame closes a growing share of the remaining gap, 7, 8 and then 9 times the frame
        // time, so the shares multiply instead of adding up.
        Assert.Equal(Start.X + 9 * (1 - 7 * Frame) * (1 - 8 * Frame) * (1 - 9 * Frame), far.Transform.Position.X, tolerance: 0.01f);
        AssertNear(far.Transform.Position.ToV2(), near.Transform.Position.ToV2());
        RunUntil(() => near.CurrentState == GoldItemType.InPag);
        Assert.Equal(GoldItemType.InPag, far.CurrentState);
    }

    [Fact]
    public void Spent_gold_flies_to_its_target_and_comes_out_of_the_pool_ready_to_be_picked_up_again()
    {
        GoldItem top = Gather(2)[1];
        Transform till = Place(new MeshRenderer(), new(40, 1, 60)).Transform;
        carrier.velocity = Vector3.Zero;
        // Drops the reports of the gathering, so that the list compared at the end covers just the
        // spending and the second pick-up.
        carrier.heard.Clear();

        carrier.bag.Spend(till);

        Assert.Equal(0.25f, RunUntil(() => !top.SceneObject.IsActive), tolerance: Frame);
        AssertNear(till.Position, top.Transform.Position);
        Assert.Null(top.Transform.Parent);
        Assert.Null(top.SceneObject.GetQueueStuffId());

        // The pool must hand back the very bar that was spent. Laid one unit from the standing
        // carrier, it returns to slot 1 above the bar still in the bag.
        Assert.Same(top, scene.Lay(carrier.Transform.Position + Vector3.UnitX));
        Run(seconds: 1);
        AssertNear(SlotOf(1), top.Transform.LocalPosition);
        Assert.Equal(["InPag", "Recycle", "FlyToTop"], carrier.heard);
    }

    [Fact]
    public void Dropped_gold_falls_to_the_floor_and_goes_to_sleep_there()
    {
        GoldItem[] items = Gather(4);
        // Otherwise the carrier could pick the bars up again as they fall.
        carrier.accepts = false;

        carrier.bag.DropAll();
        Run(seconds: 6);

        // The list was not cleared after gathering, so the single zero also shows that four
        // pick-ups reported no total.
        Assert.Equal([0], carrier.counts);
        Assert.All(items, item => Assert.True(item is { owner: null, Transform.Parent: null, rig.IsAsleep: true }));
        Assert.Equal(GoldScene.BarHeight / 2, items[0].Transform.Position.Y, tolerance: 0.02f);
        items[0].GroundedCheck();
        Assert.True(items[0].Grounded);
    }

    [Fact]
    public void Thrown_gold_rises_as_high_as_its_own_gravity_lets_it()
    {
        GoldItem item = scene.Lay(new(0, 1, 0));
        Run(seconds: 3);

        item.ThrowGold(force: true);

        // With a launch speed of 15 and a gravity of 30, the rise takes 15 / 30 = 0.5 seconds and
        // reaches 225 / 60 = 3.75 units. The height tolerance also covers the bar starting from
        // its resting height of 0.1.
        Assert.Equal(15 / 30f, RunUntil(() => item.rig.Velocity.Y <= 0), tolerance: 0.05f);
        Assert.Equal(15 * 15 / (2 * 30f), item.Transform.Position.Y, tolerance: 0.4f);
        Assert.Equal(0.5f, RunUntil(() => !item.animating), tolerance: 0.05f);
    }

    [Fact]
    public void Only_the_nearest_carrier_is_asked_and_gold_falls_if_that_is_destroyed_before_it_arrives()
    {
        Carrier nearer = GoldScene.NewCarrier(Start + new Vector3(3, 0, 0));
        nearer.accepts = false;
        // 1.7 units from the first carrier but 1.3 from the nearer one. The nearer refuses, so the
        // bar stays unowned even though the first would accept.
        GoldItem item = scene.Lay(Start + new Vector3(1.7f, 0.1f, 0));
        Run(seconds: 0.5f);
        Assert.Null(item.owner);

        nearer.accepts = true;
        Step();
        Assert.Same(nearer.bag.Transform, item.owner);
        // A bar already on its way keeps its owner when another bag tries to take it.
        item.Put(carrier.bag.Transform, null);
        Assert.Same(nearer.bag.Transform, item.owner);

        nearer.SceneObject.DestroyNow();
        carrier.accepts = false;
        Step();
        Assert.Equal((GoldItemType.Ground, false), (item.CurrentState, item.rig.IsKinematic));
    }

    [Fact]
    public void A_swaying_stack_makes_no_garbage()
    {
        PlaceMainCamera(new(0, 5, -10), Start);
        Gather(10);
        scene.Lay(Vector3.UnitY);
        // Lets the stack and the loose bar settle into a steady state before the measured frames;
        // the carrier is still walking, so the stack keeps swaying.
        Run(seconds: 3);

        AssertNoGarbage(() => Step(frames: 60));
    }

    static Vector3 SlotOf(int index) => new(0, index * GoldScene.BarHeight, 0);

    /// <summary>Walks the carrier over a trail and on, and leaves it walking.</summary>
    GoldItem[] Gather(int count)
    {
        GoldItem[] items = scene.LayTrail(Start + new Vector3(0, 0, 3), count);
        carrier.velocity = new(0, 0, 5);
        // Covers 30 units at speed 5. The last of ten bars lies 12 units ahead, which leaves over
        // three seconds for it to reach its slot.
        Run(seconds: 6);
        return items;
    }
}
