/*
 * Checks how the character moves on flat ground, slopes, edges and walls and in the air, mostly by
 * setting inputs once, running until a time or place is reached and reading the feet and the
 * diary. The order of the diary's events shows whether the character kept its footing: a single
 * "landed" means that it never left the ground. Many expected positions follow from a capsule of
 * radius 0.5 that keeps a gap of 0.01 from what it touches. Jumping and crouching are started by
 * writing private fields.
 */
using System.Runtime.CompilerServices;
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class CharacterMoveTests : CharacterTest
{
    [Fact]
    public void It_eases_up_to_top_speed_and_no_faster_on_a_diagonal()
    {
        Walk(1, 1);
        Engine.Step(Time.PhysicsStep);
        // The first step covers 1 - e^-0.1, about 0.095, of an exponential approach. TopSpeed is
        // not a factor here, so the speed is reported as a share of the top speed.
        Assert.Equal(1 - MathF.Exp(-0.1f), Diary.GroundSpeed, 1e-4f);

        AssertNear(new Vector3(1, 0, 1).Normalized() * TopSpeed, SettledVelocity(), 0.01f);
        Assert.Equal([Floor], Diary.StoodOn);
    }

    [Theory]
    [InlineData(OrientationMethod.TowardsMovement, false, 90, 0)]
    [InlineData(OrientationMethod.TowardsMovement, true, 270, 0)]
    [InlineData(OrientationMethod.TowardsMovement, false, 90, 90)]
    [InlineData(OrientationMethod.TowardsCamera, false, 180, 0)]
    public void It_turns_upright_to_its_heading_and_keeps_it(OrientationMethod method, bool backwards, float yaw, float cameraPitch)
    {
        // The hero starts facing opposite to the heading of 90, a half turn for which many axes
        // would do; the check for uprightness in the loop catches a turn that tips it over.
        Hero.Transform.EulerAngles = new(0, 270, 0);
        Hero.OrientationMethod = method;
        var camera = Quaternion.FromEuler(new(cameraPitch, 180, 0));
        // The camera has a yaw of 180, so its right is -X, and -1 to the right leads along +X,
        // which is yaw 90. With a pitch of 90 the camera's forward has no level part, yet the
        // heading must come out the same.
        Hero.SetInputs(new PlayerCharacterInputs { MoveAxisRight = -1, MoveForwardBack = backwards, CameraRotation = camera });
        for (int i = 0; i < 150; i++)
        {
            Step();
            AssertNear(Vector3.UnitY, Hero.Transform.Rotation * Vector3.UnitY);
        }
        // Empty inputs stop the walk, and the yaw must then stay instead of going back to a
        // default.
        Hero.SetInputs(new AICharacterInputs());
        Run(1);

        Assert.True(Feet.X > 5);
        Assert.Equal(yaw, Hero.Transform.EulerAngles.Y, 0.5f);
    }

    [Theory]
    [InlineData(20, 60)]
    [InlineData(50, 60)]
    [InlineData(63, 70)]
    public void It_walks_up_a_ramp_stands_there_and_walks_down_without_leaving_the_ground(float degrees, float maxSlope)
    {
        Hero.Motor.MaxSlope = maxSlope;
        Ramp(degrees);
        Walk(0, 1);
        RunUntil(() => Feet.Z > 4);
        Walk(0, 0);
        Run(2);
        Vector3 rest = Feet;
        Run(2);
        AssertNear(rest, Feet, 0.005f);
        float slope = float.DegreesToRadians(degrees);
        // The round bottom touches the ramp off-centre: its centre lies 0.51 from the surface,
        // which is 0.51 / cos measured upwards, and the feet are 0.5 below it. At 20 degrees that
        // puts them about 0.043 above the ramp, against 0.01 on the flat.
        Assert.Equal((Feet.Z - 2) * MathF.Tan(slope) + 0.51f / MathF.Cos(slope) - 0.5f, Feet.Y, 0.01f);

        Walk(0, -1);
        RunUntil(() => Feet.Z < 0);
        Assert.Equal(0.01f, Feet.Y, 0.002f);
        Assert.Equal(["landed"], Diary.Events);
    }

    [Fact]
    public void It_slides_off_a_steep_slope_and_cannot_climb_it()
    {
        Ramp(70);
        // Above z = 2.5 the ramp is about 1.37 high, so from 4 the character drops onto it first.
        // Touching the slope must not count as landing; the one "landed" comes from the floor.
        Feet = new(0, 4, 2.5f);
        Walk(0, 1);
        Run(4);

        Assert.Equal(0.01f, Feet.Y, 0.005f);
        Assert.Equal(["landed"], Diary.Events);
    }

    [Fact]
    public void It_can_lean_with_the_slope()
    {
        Ramp(30);
        Hero.BonusOrientationMethod = BonusOrientationMethod.TowardsGroundSlopeAndGravity;
        Walk(0, 1);
        RunUntil(() => Feet.Z > 5);

        // 330 is a pitch of -30, the angle of the ramp.
        Assert.Equal(330, Hero.Transform.EulerAngles.X, 0.5f);
        Assert.Equal(["landed"], Diary.Events);
    }

    [Fact]
    public void It_slides_along_a_wall_and_comes_to_rest_in_the_corner()
    {
        BoxCollider ahead = Block(new(0, 1, 2), new(20, 2, 0.1f)), aside = Block(new(3, 1, 0), new(0.1f, 2, 20));
        Walk(1, 1);
        Run(5);

        // The near faces lie at 3 - 0.05 = 2.95 and 2 - 0.05 = 1.95; less the radius and gap of
        // 0.51 that leaves 2.44 and 1.44.
        AssertNear(new Vector3(2.44f, 0.01f, 1.44f), Feet, 0.01f);
        Assert.Equal([ahead, aside], Diary.RanInto);
        Assert.Equal(["landed"], Diary.Events);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(1)]
    public void It_falls_off_an_edge_and_lands_once(float pace)
    {
        // The block's top is at 2 and its edge at z = 1. At the slow paces the rounded bottom
        // hangs over the edge for longest, where footing could flicker and log extra events.
        Block(new(0, 1, 0), new(2));
        Feet = new(0, 2.01f, 0);
        Walk(0, pace);
        RunUntil(() => Feet.Z > 4);

        Assert.Equal(["landed", "left", "landed"], Diary.Events);
        Assert.Equal(0.01f, Feet.Y, 0.002f);
    }

    [Fact]
    public void It_crosses_a_kerb_and_the_seams_of_a_mesh_without_leaving_the_ground()
    {
        Floor.Enabled = false;
        Place(new MeshCollider { Mesh = Shapes.Plane }).Transform.LocalScale = new(20);
        Block(new(0, 0, 2), new(20, 0.3f, 1));
        Feet = new(2, 0.01f, -2);
        Walk(0, 1);
        // The 7 units take about 2.6 s at top speed plus a little for easing in, so the limit of
        // 3.5 s also catches a character that sticks at the kerb or a seam.
        RunUntil(() => Feet.Z > 5, atMostSeconds: 3.5f);

        AssertNear(new Vector3(2, 0.01f, Feet.Z), Feet, 0.01f);
        Assert.Equal(["landed"], Diary.Events);
    }

    [Fact]
    public void It_falls_by_gravity_and_drag_steers_up_to_its_air_speed_and_never_passes_through_the_floor()
    {
        // The floor is centred at -0.5, so its top is now at -0.475 and the feet come to rest 0.01
        // above that, at -0.465. After a fall of 100 one step covers far more than the thickness
        // of 0.05, so a check of end positions alone would miss the floor.
        Floor.Size = new(100, 0.05f, 100);
        Feet = new(0, 100, 0);
        Engine.Step(Time.PhysicsStep);
        // Gravity adds 0.6 in a step, and drag then divides the velocity by 1.002.
        AssertNear(new Vector3(0, -0.6f / 1.002f, 0), Diary.AirVelocity, 1e-5f);

        Walk(1, 0);
        RunUntil(() => Diary.Events.Count > 0);
        Assert.Equal(TopSpeed / 1.002f, Diary.AirVelocity.X, 1e-3f);
        Assert.Equal(-0.465f, Feet.Y, 0.002f);
    }

    [Fact]
    public void A_shove_lifts_it_once_but_the_jump_flag_does_nothing()
    {
        Hero.SetInputs(new PlayerCharacterInputs { JumpDown = true });
        Run(0.5f);
        Assert.Equal(["landed"], Diary.Events);

        Hero.AddVelocity(new(0, 8, 0));
        Run(0.26f);
        Assert.InRange(Feet.Y, 1, 1.2f);
        Run(1);
        Assert.Equal(["landed", "left", "landed"], Diary.Events);
    }

    [Fact]
    public void Past_its_air_speed_it_can_steer_aside_but_not_speed_up()
    {
        (Feet, Hero.Drag) = (new(0, 100, 0), 0);
        Hero.AddVelocity(new(10, 0, 0));
        Engine.Step(Time.PhysicsStep);
        Walk(0.6f, 0.8f);
        Engine.Step(Time.PhysicsStep);

        // Two steps of gravity give -1.2. Steering adds 0.1 x 0.8 = 0.08 sideways, while its 0.06
        // along X is withheld because X is already beyond the top speed.
        AssertNear(new Vector3(10, -1.2f, 0.08f), Diary.AirVelocity);
    }

    [Theory]
    [InlineData(0.01f, 5)]
    [InlineData(10, -1.2f)]
    public void A_requested_jump_happens_only_from_the_ground(float height, float rise)
    {
        Feet = new(0, height, 0);
        // This step lets the character find out whether it stands on ground before the jump is
        // requested.
        Engine.Step(Time.PhysicsStep);
        JumpRequested(Hero) = true;
        Vector3 before = Feet;
        Engine.Step(Time.PhysicsStep);
        // In the air the request changes nothing, and the second step of the fall moves at twice
        // 0.6, or 1.2, downwards.
        Assert.Equal(rise, (Feet.Y - before.Y) / Time.PhysicsStep, 0.01f);

        Run(2);
        Assert.Equal(rise > 0 ? ["landed", "left", "landed"] : ["landed"], Diary.Events);
    }

    [Fact]
    public void A_crouching_character_stands_up_only_once_there_is_room()
    {
        // The ceiling's underside is at 1.2, so the crouched capsule of height 1 fits below it.
        // Mesh scale, capsule and flag are set together by hand, to match the state of a crouch.
        BoxCollider ceiling = Block(new(0, 1.7f, 0), new(4, 1, 4));
        Hero.MeshRoot = new SceneObject("Body", Hero.Transform) { Transform = { LocalScale = new(1, 0.5f, 1) } }.Transform;
        Hero.Motor.SetCapsule(radius: 0.5f, height: 1, offset: 0.5f);
        IsCrouching(Hero) = true;
        Run(0.5f);
        Assert.Equal(0.5f, Hero.MeshRoot.LocalScale.Y);
        AssertNear(new Vector3(0, 0.01f, 0), Feet);

        ceiling.Enabled = false;
        Run(0.1f);
        Assert.Equal(Vector3.One, Hero.MeshRoot.LocalScale);
    }

    [Fact]
    public void It_walks_through_ignored_colliders_and_sets_off_triggers()
    {
        Hero.IgnoredColliders.Add(Block(new(0, 1, 2), new(2)));
        Block(new(0, 1, 5), new(1)).IsTrigger = true;
        Walk(0, 1);
        RunUntil(() => Feet.Z > 7);

        Assert.Equal(["landed", "entered", "exited"], Diary.Events);
        Assert.Equal([Floor], Diary.Met);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.3f)]
    public void It_is_pushed_out_of_a_collider_that_it_is_put_into(float x)
    {
        BoxCollider wall = Block(new(0, 0, 0), new(1, 10, 10));
        Feet = new(x, 0.01f, 0);
        Step(2);
        // The wall's face is at x = 0.5, so the way out ends at 0.5 + 0.51 = 1.01. From 0.3 the
        // capsule's axis itself starts inside the wall.
        AssertNear(new Vector3(1.01f, 0.01f, 0), Feet, 0.01f);

        var found = new Collider[8];
        Assert.Equal(0, Hero.Motor.FindOverlaps(found));
        // A radius of 0.8 reaches back to x = 0.21, inside the wall, which the same search must
        // now report.
        Hero.Motor.SetCapsule(radius: 0.8f, height: 2, offset: 1);
        Assert.Equal([wall], found[..Hero.Motor.FindOverlaps(found)]);
    }

    [Fact]
    public void Pushing_against_a_wall_makes_no_garbage()
    {
        Block(new(0, 1, 1), new(20, 2, 0.1f));
        Walk(0, 1);
        // Runs first until the contact is steady, so that what is allocated on the way there is
        // not counted.
        Run(2);

        AssertNoGarbage(() => Run(1));
    }

    // No input asks for a jump or a crouch, so their tests have to reach in.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_jumpRequested")]
    static extern ref bool JumpRequested(EasyCharacterMove mover);

    /// <summary>
    /// The name is matched at run time, so renaming the field in EasyCharacterMove still compiles
    /// and fails only when this is called.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_isCrouching")]
    static extern ref bool IsCrouching(EasyCharacterMove mover);

    /// <summary>A slope that rises from the floor at z = 2.</summary>
    static void Ramp(float degrees) => Block(new(0, 0, 2), new(10, 1, 20), new(-degrees, 0, 0)).Center = new(0, -0.5f, 0);

    /// <summary>
    /// Inputs stay in force until they are set again, so one call keeps the character walking. No
    /// camera rotation is given, and right is then +X and forward +Z.
    /// </summary>
    void Walk(float right, float forward) =>
        Hero.SetInputs(new PlayerCharacterInputs { MoveAxisRight = right, MoveAxisForward = forward });
}
