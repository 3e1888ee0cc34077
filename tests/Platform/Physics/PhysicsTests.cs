/*
 * Checks the physics layer over Jitter2: bodies, colliders, triggers, contacts, queries, memory
 * use and the copying of poses between transforms and simulation. Most tests build a scene over
 * the ground made in the constructor, run it for some seconds and compare poses with sums done by
 * hand. Listener records callbacks as words, so that their order can be compared too. The test of
 * PlaceAt works on two bare Jitter2 worlds instead and steps them side by side.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MosaicRoll.Tests.Platform;

public sealed class PhysicsTests : SceneTest
{
    readonly BoxCollider ground;

    /// <summary>
    /// The box is 2 high with its centre at -1, so its top is at y = 0 and a unit crate rests at
    /// 0.5.
    /// </summary>
    public PhysicsTests() => ground = Place(new BoxCollider { Size = new(50, 2, 50), Center = new(0, -1, 0) });

    [Fact]
    public void A_scaled_box_comes_to_rest_on_a_ledge_and_falls_again_when_that_is_removed()
    {
        BoxCollider ledge = Place(new BoxCollider(), new(0, 0.5f, 0));
        Body box = Crate(new(0, 3, 0));
        box.Transform.LocalScale = new(0.2f);

        Run(4);
        // The ledge's top is at 1 and the box, scaled to 0.2, has a half height of 0.1.
        AssertNear(new Vector3(0, 1.1f, 0), box.Transform.Position, 0.03f);

        // The box has come to rest by now, so taking the ledge away must also wake it if it
        // sleeps.
        ledge.Enabled = false;
        Run(2);
        AssertNear(new Vector3(0, 0.1f, 0), box.Transform.Position, 0.03f);
    }

    [Fact]
    public void Constraints_kinematics_exclusions_and_impulses_each_have_their_way()
    {
        Body held = Crate(new(0, 3, 0)), kinematic = Crate(new(3, 3, 0)), ghost = Crate(new(6, 3, 0));
        (held.Constraints, held.Mass, kinematic.IsKinematic) = (BodyConstraints.PositionY, 2, true);
        ghost.Get<Collider>()!.ExcludedLayers = LayerMask.Of(ground.SceneObject.Layer);
        // An impulse of 2 on a mass of 2 gives a speed of 1, hence z = 2 after two seconds, while
        // the constraint holds the height at 3.
        held.AddImpulse(new(0, 0, 2));

        Run(2);

        AssertNear(new Vector3(0, 3, 2), held.Transform.Position, 0.05f);
        AssertNear(new Vector3(3, 3, 0), kinematic.Transform.Position);
        // Free fall over two seconds is nearly 20, so a ghost that passes through the ground is
        // far below -5.
        Assert.True(ghost.Transform.Position.Y < -5);
    }

    [Fact]
    public void A_trigger_sees_a_sleeper_and_is_set_off_anew_by_a_new_body_but_not_by_resizing()
    {
        Crate(new(0, 0.5f, 0));
        BoxCollider packed = Place(new BoxCollider(), new(2, 0.5f, 0));
        // Gives the crate time to fall asleep. The other box has no body yet.
        Run(3);
        // The centre is 1.2 above the ground, so neither a radius of 1 nor the later 1.1 reaches
        // it, and the two boxes alone are heard.
        SphereCollider zone = Place(new SphereCollider { IsTrigger = true, Radius = 1 }, new(1, 1.2f, 0));
        zone.SceneObject.Add(new Body { IsKinematic = true });
        Listener listener = zone.SceneObject.Add<Listener>();

        Run(0.1f);
        Assert.Equal(["enter", "enter"], listener.heard);

        zone.Radius = 1.1f;
        Run(0.1f);
        // Gaining a body makes the box a new partner for the trigger: one exit and one enter. The
        // resizing before it adds nothing, and moving the zone away brings the last two exits.
        packed.SceneObject.Add<Body>();
        Run(0.1f);
        zone.Transform.Position = new(20, 5, 0);
        Run(0.1f);
        Assert.Equal(["enter", "enter", "exit", "enter", "exit", "exit"], listener.heard);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_ball_written_into_a_post_every_frame_makes_one_steady_contact(int framesPerSecond)
    {
        Listener post = Place(new CapsuleCollider { Height = 6 }, new(0, 2, 0)).SceneObject.Add<Listener>();
        // Ball and post have a radius of 0.5 each, so a gap of 0.1 is left at the start.
        Body ball = Place(new SphereCollider(), new(0, 2, -1.1f)).SceneObject.Add(new Body { UsesGravity = false, Drag = 50 });

        for (int i = 0; i < 3 * framesPerSecond; i++)
        {
            // The writes add up to 0.75 over three seconds at any frame rate. Unopposed they would
            // take the ball to -0.35, but contact must hold it near -1.
            ball.Transform.Position += new Vector3(0, 0, 0.25f / framesPerSecond);
            Engine.Step(1f / framesPerSecond);
        }
        // Being pushed in and out by writes and contact must not break the touch into several.
        Assert.Equal(["touch"], post.heard);
        Assert.Equal(-1, ball.Transform.Position.Z, tolerance: 0.06f);

        ball.Transform.Position -= Vector3.UnitZ;
        Run(0.1f);
        Assert.Equal(["touch", "part"], post.heard);
    }

    [Fact]
    public void A_body_below_another_keeps_its_own_course()
    {
        Body child = Crate(new(5, 0.5f, 0)), parent = Crate(new(0, 8, 0));
        child.Transform.SetParent(parent.Transform);

        Run(4);

        // The parent falls by 7.5. A child that followed its transform would be dragged down with
        // it, so its world place must come from its own body.
        AssertNear(new Vector3(5, 0.5f, 0), child.Transform.Position, 0.03f);
        AssertNear(new Vector3(0, 0.5f, 0), parent.Transform.Position, 0.1f);
    }

    [Fact]
    public void Queries_see_the_scene_as_it_stands_and_keep_to_their_layers()
    {
        SphereCollider near = Place(new SphereCollider { IsTrigger = true }, new(0, 2, 9));
        MeshCollider far = Place(new MeshCollider { Mesh = Shapes.Quad }, new(0, 2, 6));
        far.SceneObject.Layer = 4;
        var ray = new Ray(new(0, 2, 0), Vector3.UnitZ);
        Step(2);
        // No step follows this move, so the queries must take in the new position themselves.
        near.Transform.Position = new(0, 2, 3);

        // The sphere's near side is at 3 - 0.5.
        Assert.Equal(2.5f, Physics.Raycast(ray, 10, LayerMask.All)!.Value.Distance, tolerance: 0.01f);
        Assert.Same(far, Physics.Raycast(ray, float.PositiveInfinity, LayerMask.All, triggers: false)?.Collider);
        // The quad is on layer 4 but 6 away, beyond the ray's 5.
        Assert.Null(Physics.Raycast(ray, 5, LayerMask.Of(4)));
        Assert.Equal([near, far], Physics.RaycastAll(ray, 10, LayerMask.All).Select(hit => hit.Collider));
        // The quad is 1 from the centre, while the sphere's surface at z = 3.5 is 1.5 away and out
        // of reach.
        Assert.Equal([far], Physics.OverlapSphere(new(0, 2, 5), 1.2f, LayerMask.All));
        // The half size of 0.5 would end above the ground from a height of 0.6. Turned by 45
        // degrees the box reaches down about 0.71 and touches it.
        Assert.Equal([ground], Physics.OverlapBox(new(9, 0.6f, 9), new(0.5f), Quaternion.FromEuler(new(45, 0, 0)), LayerMask.All));
        AssertNear(new Vector3(0.5f, 2, 3), near.ClosestPoint(new(4, 2, 3)), 0.02f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_collider_that_a_body_carries_holds_nothing_up_when_a_trigger_or_blind_to_the_ground(bool trigger)
    {
        // The body's own box is taken on first, so the pair filter must not go on treating every shape as that box's.
        Body crate = Crate(new(0, 0.5f, 0));
        LayerMask blind = trigger ? LayerMask.None : LayerMask.Of(ground.SceneObject.Layer);
        // The sphere reaches 1 below the ground's top. If it collided, it would lift the crate to
        // 1.5.
        new SceneObject("Zone", crate.Transform).Add(new SphereCollider { Radius = 1.5f, IsTrigger = trigger, ExcludedLayers = blind });

        Run(1);

        AssertNear(new Vector3(0, 0.5f, 0), crate.Transform.Position, 0.03f);
    }

    [Fact]
    public void Scene_after_scene_of_heaped_boxes_the_simulation_holds_no_more_memory()
    {
        // Two scenes pack their boxes into a single heap, in opposite orders, and one stands them in little columns: as
        // levels of dig boxes and of scattered cubes do.
        Scene.BuildList.AddRange(
            [() => BoxesOnTheGround(apart: 1), () => BoxesOnTheGround(apart: 3), () => BoxesOnTheGround(apart: 1, reversed: true)]);

        // The first loads fill caches and pools for good. Stepped on several cores, no two loads heap their boxes alike,
        // and amid a whole test run memory wanders by up to 60 KB; a world kept from load to load grew by 180 KB or more.
        long before = HeldAfterLoads(30), after = HeldAfterLoads(30);

        // The allowance lies between the usual wandering and the growth that a kept world would
        // cause.
        Assert.True(after < before + 100_000, $"Memory grew from {before} to {after} bytes.");
    }

    [Fact]
    public void Every_body_of_a_crowd_awake_at_once_is_put_where_the_simulation_has_it_under_a_turned_scaled_parent()
    {
        // More than enough bodies for the read-back to share out its work; a quarter hang under a turned, scaled parent.
        Transform rack = new SceneObject("rack").Transform;
        (rack.Position, rack.EulerAngles, rack.LocalScale) = (new(3, 1, -2), new(0, 35, 0), new(1.5f));
        List<Body> crowd = [];
        for (int i = 0; i < 900; i++)
        {
            // Thirty to a row, with rows 1.2 apart, which leaves gaps so that all begin by
            // falling. Body 61 starts at x = -14 and y = 3.4.
            Body body = Crate(new(i % 30 - 15, 1 + i / 30 * 1.2f, 0));
            // Speeds from -3 to 3 along Z pull the rows apart and give the bodies different
            // courses.
            body.Velocity = new(0, 0, i % 7 - 3);
            if (i % 4 == 0)
                body.Transform.SetParent(rack);
            crowd.Add(body);
        }

        // One hears of every move of a part of it, which must still be told.
        Transform part = new SceneObject("part").Transform;
        // Put at the body's own origin, the part must share its position. Body 1 is not among the
        // quarter under the rack.
        part.SetParent(crowd[1].Transform, keepWorldPlacement: false);
        int heard = 0;
        part.Moved += () => heard++;

        for (int step = 0; step < 12; step++)
        {
            // Brings the part's matrix up to date before the run. One Moved is then expected for
            // each round.
            _ = part.LocalToWorld;
            Run(0.05f);
            foreach (Body body in crowd)
            {
                Assert.Equal((Vector3)body.Simulated!.Position, body.Transform.Position, Near);
                Assert.True(Quaternion.Angle(body.Simulated.Orientation, body.Transform.Rotation) < 0.01f);
            }
            Assert.Equal(crowd[1].Transform.Position, part.Position, Near);
            Assert.Equal(step + 1, heard);
        }
        // The lowest row starts at 1, so a body below 0.9 shows that the crowd really moved and
        // the comparisons were not of bodies at rest.
        Assert.Contains(crowd, body => body.Transform.Position.Y < 0.9f);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.08f)]
    public void A_body_that_has_moved_since_the_last_frame_is_awake_now_or_was_then(float frame)
    {
        // Knocked, nudged so gently that it soon sleeps, and moved by hand; beside one that only ever lies still.
        Body knocked = Crate(new(0, 0.5f, 0)), nudged = Crate(new(3, 0.5f, 0)), carried = Crate(new(-3, 0.5f, 0)), still = Crate(new(0, 0.5f, 3));
        // All four must sleep first, so that whatever turns up in Awake later was woken by the
        // three changes below.
        RunUntil(() => knocked.IsAsleep && nudged.IsAsleep && carried.IsAsleep && still.IsAsleep);
        Assert.Empty(AwakeNow());

        knocked.AddImpulse(new(4, 0, 0));
        nudged.Velocity = new(0, 0, 0.05f);
        carried.Transform.Position += new Vector3(0, 0, 0.5f);
        Dictionary<Body, Vector3> before = AllFour().ToDictionary(body => body, body => body.Transform.Position);
        List<Body> awakeBefore = [];
        int movedFrames = 0;
        // Covers three seconds at either frame length, 38 frames for 0.08, which is time enough
        // for the three to settle again.
        for (int i = 0; i < 3 / frame; i++)
        {
            Engine.Step(frame);
            List<Body> awake = AwakeNow();
            foreach (Body body in AllFour())
            {
                if (body.Transform.Position == before[body])
                    continue;
                movedFrames++;
                // A body may fall asleep in the same frame that last moved it. It is then missing
                // from the present list, but must be in the one before, so a reader of both misses
                // no move.
                Assert.True(awake.Contains(body) || awakeBefore.Contains(body), $"{body.Transform.Position} moved unseen.");
                before[body] = body.Transform.Position;
            }
            Assert.DoesNotContain(still, awake);
            awakeBefore = awake;
        }
        // Confirms that there were moves to check and that the bodies did go back to sleep.
        Assert.True(knocked.IsAsleep && nudged.IsAsleep && carried.IsAsleep && movedFrames > 3);

        // Copies the bodies into a list, so that the previous frame's answer can be kept beside
        // the new one.
        List<Body> AwakeNow()
        {
            List<Body> awake = [];
            foreach (Body body in Physics.Awake)
                awake.Add(body);
            return awake;
        }

        IEnumerable<Body> AllFour() => [knocked, nudged, carried, still];
    }

    [Fact]
    public void A_body_written_where_it_stands_a_little_at_a_time_goes_as_one_placed_outright()
    {
        // Twin worlds. In each, a sphere that may not spin slides between two crates, turned as it goes, and jumps
        // sideways into each in turn; a long crate that may spin slides into another, and is turned every other step.
        // Both are written a little further on at every step, which mostly keeps within the room the broad phase leaves
        // round a moving body. One world is placed the quick way, and the other outright. The order in which each finds
        // its pairs differs, and with it the last digits of where the long crate and what it hits go.
        var (quick, quickBodies) = Twin();
        var (outright, outrightBodies) = Twin();
        Transform place = new SceneObject("place").Transform;
        int treeLeftAlone = 0;
        for (int step = 0; step < 150; step++)
        {
            for (int moved = 0; moved < 2; moved++)
            {
                RigidBody body = quickBodies[moved], twin = outrightBodies[moved];
                // Applies to the sphere alone: it jumps one way at steps 9, 29 and so on, and back
                // at 19, 39 and so on.
                int jump = moved == 0 && step % 20 is 9 or 19 ? step % 20 == 9 ? 1 : -1 : 0;
                // A jump of 0.6 takes the sphere's side to about 1.1, well into the crate whose
                // near face starts at 0.7.
                place.Position = (Vector3)body.Position + new Vector3(0.002f, 0, 0.6f * jump);
                place.Rotation = moved == 0 || step % 2 == 1 ? body.Orientation * JQuaternion.CreateRotationY(0.03f) : body.Orientation;
                // Read before the move, for comparison afterwards. If the leaf's enlarged box is
                // unchanged, the body stayed within it and the tree was left alone.
                DynamicTree.Node leaf = quick.DynamicTree.Nodes[((IDynamicTreeProxy)body.Shapes[0]).NodePtr];
                body.PlaceAt(place);
                treeLeftAlone += leaf.ExpandedBox.Equals(quick.DynamicTree.Nodes[((IDynamicTreeProxy)body.Shapes[0]).NodePtr].ExpandedBox) ? 1 : 0;
                (twin.Position, twin.Orientation) = (place.Position, place.Rotation);
                // The inverse inertia in world space depends on the orientation. Left unturned, it
                // would give the long crate the wrong spin at its next hit.
                Assert.True(Apart(body.Data.InverseInertiaWorld, twin.Data.InverseInertiaWorld) < 1e-6f, $"The inertia of {moved} was not turned.");
            }
            // A single thread keeps the order of work from adding differences between the two
            // worlds.
            quick.Step(Time.PhysicsStep, multiThread: false);
            outright.Step(Time.PhysicsStep, multiThread: false);
            for (int i = 0; i < quickBodies.Count; i++)
            {
                RigidBody body = quickBodies[i], twin = outrightBodies[i];
                // The difference in speed is multiplied by the step, which turns it into the
                // distance it would open in one step, so that it can be added to the gap in
                // position.
                float apart = Vector3.Distance(body.Position, twin.Position) + Vector3.Distance(body.Velocity, twin.Velocity) * Time.PhysicsStep;
                Assert.True(apart < 1e-3f, $"Body {i} went {apart} astray by step {step}.");
            }
        }

        // Two moves in each of 150 steps make 300. Without this check the test could pass with the
        // tree updated at every move.
        Assert.True(treeLeftAlone > 100, $"Only {treeLeftAlone} moves of 300 went the quick way.");
        // The three crates must have left their starts at z = 1.2, z = -1.2 and x = 0, or the
        // worlds would have agreed without any collision.
        Assert.True(quickBodies[2].Position.Z > 1.25f && quickBodies[3].Position.Z < -1.21f && quickBodies[4].Position.X > 0.2f, "A crate was not hit.");

        // The order of the list matters: 0 is the sphere and 1 the long crate, the two that are
        // placed by hand, and 2 to 4 are the crates they run into.
        static (World, List<RigidBody>) Twin()
        {
            var world = new World();
            RigidBody floor = world.CreateRigidBody();
            (floor.MotionType, floor.Position) = (MotionType.Static, new JVector(0, -1, 0));
            floor.AddShape(new BoxShape(60, 2, 60));
            RigidBody sphere = Made(world, new SphereShape(0.5f), new(-3, 0.5f, 0), new(1, 0, 0));
            (sphere.AllowedMotion, sphere.AffectedByGravity) = (MotionAxes.Linear, false);
            List<RigidBody> bodies = [sphere, Made(world, new BoxShape(1, 0.5f, 2), new(-3, 0.25f, 5), new(4, 0, 0))];
            foreach (float side in (float[])[1.2f, -1.2f])
                bodies.Add(Made(world, new BoxShape(1), new(-2.5f, 0.5f, side)));
            // Its centre is 0.4 to the side of the long crate's course, so the hit also makes both
            // spin.
            bodies.Add(Made(world, new BoxShape(1), new(0, 0.5f, 4.6f)));
            return (world, bodies);
        }

        // The long deactivation time keeps bodies that lie still from falling asleep in the middle
        // of the comparison.
        static RigidBody Made(World world, RigidBodyShape shape, JVector position, JVector velocity = default)
        {
            RigidBody body = world.CreateRigidBody();
            body.AddShape(shape);
            (body.Position, body.Velocity, body.DeactivationTime) = (position, velocity, TimeSpan.FromSeconds(30));
            return body;
        }

        // Adds up the differences of the six entries that define a symmetric matrix, so equal
        // matrices give 0.
        static float Apart(JSymmetricMatrix a, JSymmetricMatrix b) =>
            MathF.Abs(a.M11 - b.M11) + MathF.Abs(a.M12 - b.M12) + MathF.Abs(a.M13 - b.M13) + MathF.Abs(a.M22 - b.M22)
            + MathF.Abs(a.M23 - b.M23) + MathF.Abs(a.M33 - b.M33);
    }

    /// <summary>
    /// Allows for the rounding that comes of taking a world position through a parent's space and
    /// back.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f);

    static Body Crate(Vector3 position) => Place(new BoxCollider(), position).SceneObject.Add<Body>();

    /// <summary>
    /// Loads the three scenes in turn, so 30 loads are ten rounds. The forced collection leaves out
    /// garbage, and what remains is memory still held.
    /// </summary>
    static long HeldAfterLoads(int loads)
    {
        for (int i = 0; i < loads; i++)
        {
            Scene.Load(i % 3);
            Run(0.5f);
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static void BoxesOnTheGround(float apart, bool reversed = false)
    {
        Place(new BoxCollider { Size = new(50, 2, 50), Center = new(0, -1, 0) });
        for (int j = 0; j < 300; j++)
        {
            // Reversing changes the order in which the boxes are made, not where they stand.
            int i = reversed ? 299 - j : j;
            // Three layers of ten by ten: box 234 is at column 4, row 3, layer 2. At a distance of
            // 1 the boxes touch and form one heap, and at 3 they are a hundred columns of three.
            Crate(new(i % 10 * apart, 0.5f + i / 100, i / 10 % 10 * apart));
        }
    }

    /// <summary>
    /// Must sit on the same scene object as the collider it listens to. Triggers and contacts share
    /// one list, which keeps their order.
    /// </summary>
    sealed class Listener : Component
    {
        public readonly List<string> heard = [];

        protected override void OnTriggerEnter(Collider other) => heard.Add("enter");

        protected override void OnTriggerExit(Collider other) => heard.Add("exit");

        protected override void OnCollisionEnter(Collision collision) => heard.Add("touch");

        protected override void OnCollisionExit(Collision collision) => heard.Add("part");
    }
}
