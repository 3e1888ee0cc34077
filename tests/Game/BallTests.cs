/*
 * Checks how the ball catches cubes, grows, steers and rolls, and how a follower trails its
 * target. A test changes the scene that PuzzleTest built by offering cubes, posting keys or moving
 * the ball, lets frames pass with Step or Run, and then reads the state of Ball and Player. Keys
 * must be posted before the frames that should react to them.
 */
namespace MosaicRoll.Tests.Game;

public sealed class BallTests : PuzzleTest
{
    [Theory]
    [InlineData(0.49f, Tags.StickCube, 1)]
    [InlineData(0.51f, Tags.StickCube, 0)]
    [InlineData(0, Tags.StickStandby, 0)]
    public void Only_a_slow_loose_cube_is_caught(float speed, string tag, int caught)
    {
        // The speed limit lies between 0.49 and 0.51, and even a cube at rest is left alone under
        // another tag. The tag is set before the first frame, so the ball does not see the
        // template's own.
        Offer(Color.Red, speed).Tag = tag;

        Run(0.5f);

        Assert.Equal(caught, Ball.cubesList.Count);
        // The cube was offered about 0.32 from the centre and is moved out to 0.5, the ball's
        // radius before its first cube made it grow to 0.7.
        Assert.All(Ball.cubesList, cube => Assert.Equal(0.5f, cube.Transform.LocalPosition.Length(), tolerance: 1e-3f));
    }

    [Theory]
    [InlineData(1, 0.7f, 102)]
    [InlineData(102, 0.7f, 102)]
    [InlineData(103, 0.9f, 169)]
    [InlineData(205, 0.9f, 169)]
    [InlineData(308, 1.3f, 353)]
    public void The_ball_grows_floor_by_floor_and_shrinks_again_when_emptied(int cubes, float radius, int points)
    {
        Ball.cubeColorDic[Color.Red] = [];
        for (int i = 0; i < cubes; i++)
            Offer(Color.Red);

        Run(1);
        AssertNear(new Vector2(radius, radius + 0.5f), new(Ball.collider.Radius, Ball.triggerCollider.Radius));
        // The ball rises as it grows, so that it still rests on the floor at height 0.
        AssertNear(new Vector2(radius), new(Ball.Transform.Position.Y, Ball.RadiusCarrying(cubes)));
        // The points go with the square of the radius: (1.3 / 0.7)² is about 3.45, and so is 353 /
        // 102.
        Assert.Equal(points, Ball.meshPointsList.Count);

        while (Ball.TakeCube(Color.Red) is not null) { }
        Step();
        Assert.Equal((0, 1f, 52), (Ball.currentFloor, Ball.triggerCollider.Radius, Ball.meshPointsList.Count));
    }

    [Fact]
    public void Rolling_through_cubes_catching_them_and_growing_a_floor_allocates_nothing()
    {
        const int Cubes = 12;
        Vector3 start = Ball.Transform.Position;
        Ball.cubeColorDic[Color.Red] = [];
        Input.PostKey(Key.Up, down: true);

        // The cubes lie in wait ahead, already in the simulation, and the ball sets off empty and on its first floor.
        AssertNoGarbage(prepare: () =>
        {
            // Preparation can run more than once, so it first clears away what an earlier go
            // caught and puts the ball back.
            while (Ball.TakeCube(Color.Red) is { } cube)
                cube.DestroyNow();
            Ball.Transform.Position = start;
            // The cubes lie 1.5 to 3.7 ahead, beyond the trigger's radius of 1, and at 5 units a
            // second the ball passes the last of them within the measured second.
            for (int i = 0; i < Cubes; i++)
                Offer(Color.Red).Transform.Position += new Vector3(0, 0, 1.5f + i * 0.2f);
            Step();
            Assert.Equal((0, 0), (Ball.currentFloor, Ball.cubesList.Count));
        }, work: () => Run(1));

        // The resized spheres are the ones in the simulation.
        Assert.Equal((1, Cubes), (Ball.currentFloor, Ball.cubesList.Count));
        Vector3 centre = Ball.Transform.Position, outside = centre + new Vector3(5, 0, 0);
        AssertNear(new Vector2(0.7f, 1.2f),
            new(Vector3.Distance(centre, Ball.collider.ClosestPoint(outside)), Vector3.Distance(centre, Ball.triggerCollider.ClosestPoint(outside))));
    }

    [Fact]
    public void Sphere_points_climb_in_a_golden_spiral()
    {
        Ball.CreatPointOnSphere(4, 1);

        // The heights are the middles of equal slices, (2i + 1) / n - 1, so no point sits on a
        // pole.
        Assert.Equal([-0.75f, -0.25f, 0.25f, 0.75f], Ball.meshPointsList.Select(point => point.Y));
        // Point 1 is turned by one golden angle, about 137.5 degrees, on a circle of radius sqrt(1
        // - 0.25²) = 0.968.
        AssertNear(new Vector3(-0.714f, -0.25f, 0.654f), Ball.meshPointsList[1]);
    }

    [Theory]
    [InlineData(false, 0, 5, new[] { Key.Up })]
    [InlineData(true, 0, 0.25f, new[] { Key.Up })]
    [InlineData(true, 5, 0, new[] { Key.Right })]
    [InlineData(true, 2.5f, 0.177f, new[] { Key.Up, Key.Right })]
    [InlineData(true, 0, -5, new[] { Key.Down })]
    public void The_stick_moves_the_ball_freely_or_creeping_round_a_box_ahead(bool digging, float x, float z, Key[] keys)
    {
        // The box stands one unit ahead along z. Digging cuts the push towards it to a twentieth,
        // from 5 to 0.25, but leaves a move sideways or away at 5. On the diagonal 0.25 times
        // 0.707 gives 0.177.
        Vector3 from = Ball.Transform.Position;
        (Player.ifDiging, Player.digObj) = (digging, Place(new MyCube(), from + Vector3.UnitZ).Transform);
        Array.ForEach(keys, key => Input.PostKey(key, down: true));

        Step();

        AssertNear(new Vector3(x, 0, z), (Ball.Transform.Position - from) / Frame, 0.01f);
        Assert.True(Vector3.Dot(Ball.Transform.Rotation * Vector3.UnitY, new(x, 0, z)) > 0, "The top of the ball rolls the way it goes.");
    }

    [Theory]
    [InlineData(false, 12.566f)]
    [InlineData(true, 9.425f)]
    public void The_ball_rolls_at_its_own_speed_but_at_a_fixed_one_while_digging(bool digging, float degreesAFrame)
    {
        (Player.ifDiging, Player.moveSpeed) = (digging, 8);
        Input.PostKey(Key.Up, down: true);

        Step();

        Assert.Equal(degreesAFrame, Vector3.Angle(Vector3.UnitY, Ball.Transform.Rotation * Vector3.UnitY), tolerance: 0.01f);
    }

    [Fact]
    public void The_ball_knows_when_it_is_in_a_limit_area()
    {
        BoxCollider area = Place(new BoxCollider { IsTrigger = true }, Ball.Transform.Position);
        // The trigger already surrounds the ball here, so the tag alone makes the difference, with
        // no frame in between.
        Assert.False(Player.IsPlayerInsideLimitArea());

        area.SceneObject.Tag = Tags.LimitArea;
        Assert.True(Player.IsPlayerInsideLimitArea());
    }

    [Theory]
    [InlineData(0.125f, 1)]
    [InlineData(3, 8)]
    public void A_follower_covers_its_share_of_the_way_to_an_offset_that_turns_with_the_target(float share, float x)
    {
        // A quarter turn about Y swings the offset from (0, 0, 8) to (8, 0, 0). A share of 0.125
        // covers 1 of those 8 in one frame, and a share above 1 stops at the goal instead of
        // overshooting.
        Transform target = new SceneObject("target").Transform;
        target.EulerAngles = new(0, 90, 0);
        CameraFollow follower = Place(new CameraFollow { target = target, smoothSpeed = share, locationOffset = new(0, 0, 8) });

        Step();

        AssertNear(new Vector3(x, 0, 0), follower.Transform.Position);
    }
}
