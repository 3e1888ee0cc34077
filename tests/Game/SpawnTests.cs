/*
 * Checks how cubes enter a level and how digging frees them. Pixels are either packed into boxes
 * at the spots that AddBoxSpots lays out, or scattered over a disc when there are none. A dig then
 * throws up the cubes near the ball and, when its time is up, loosens the rest. The tag tells the
 * two states apart: StickStandby while packed, StickCube once loose.
 */
using Quorvel;

namespace MosaicRoll.Tests.Game;

public sealed class SpawnTests : PuzzleTest
{
    [Theory]
    [InlineData(10, 3, new[] { 3, 3, 4 })]
    [InlineData(2, 3, new[] { 0, 0, 2 })]
    [InlineData(10, 4, new[] { 3, 3, 4, 0 })]
    [InlineData(9, 2, new[] { 4, 5 })]
    [InlineData(9, 1, new[] { 9 })]
    [InlineData(9, 0, new int[0])]
    public void Cubes_are_shared_among_the_boxes_there_are_or_else_scattered(int cubes, int spots, int[] shares)
    {
        // At most three boxes share the cubes, and the last of them takes the remainder: 10 among
        // 3 gives 3, 3 and 4, and 2 gives 0, 0 and 2. A fourth box is made but stays empty.
        AddBoxSpots(spots);

        Spawner.SpawnPixelToBox(Pixels(cubes));
        Run(0.2f);

        Assert.Equal(shares, Spawner.digObjList.Select(box => box.cubeBoxList.Count));
        Assert.Equal(spots == 0 ? cubes : 0, Scene.FindAll<MyCube>().Count(cube => cube.SceneObject.Tag == Tags.StickCube));
        Assert.All(Spawner.groupList, group => Assert.False(group.Get<GridLayout>()!.Enabled));
    }

    [Fact]
    public void A_scatter_fills_its_disc_more_densely_towards_the_middle_and_falls()
    {
        Spawner.Transform.Position = new(5, 0, 10);

        Spawner.SpawnPixelMapCubes(Pixels(500));

        Transform[] cubes = Spawner.Transform.Children.ToArray();
        float[] distances = [.. cubes.Select(cube => Vector3.Distance(cube.Position, new(5, 1, 10))).Order()];
        // Spread evenly over the area, half the cubes would lie within 20 / sqrt(2), about 14. A
        // median near 10 means that the distance itself is spread evenly.
        Assert.InRange(distances[250], 8, 12);
        Assert.InRange(distances[^1], 19, 20.001f);
        Run(0.2f);
        Assert.All(cubes, cube => Assert.True(cube.Position.Y < 1));
    }

    [Fact]
    public void A_level_rebuilt_in_place_packs_its_cubes_into_its_own_boxes()
    {
        AddBoxSpots(3);

        Spawner.SpawnPixelToBox(Pixels(3));
        Spawner.SpawnPixelToBox(Pixels(6));

        // The second call adds three boxes after the first three, whose counts must not change.
        Assert.Equal([1, 1, 1, 2, 2, 2], Spawner.digObjList.Select(box => box.cubeBoxList.Count));
    }

    [Fact]
    public void A_dig_throws_up_only_the_cubes_at_the_ball_and_loosens_the_rest_just_once()
    {
        DigAble box = Spawner.digObj.Instantiate();
        Spawner.cube.Tag = Tags.StickStandby;
        // The reach lies between 0.79 and 0.81. Near and far cubes alternate in the list, so that
        // removing one while walking through it would show if it skipped a neighbour.
        SceneObject near = Pack(0.79f), far = Pack(0.81f), alsoNear = Pack(-0.3f), alsoFar = Pack(-2);
        Step();

        box.StartTestTimer();
        Step();
        foreach (SceneObject cube in (SceneObject[])[near, alsoNear])
        {
            Vector3 thrown = cube.Get<Body>()!.Velocity;
            Assert.Equal((15, Tags.StickCube), (thrown.Y, cube.Tag));
            // Y alone is 15, so this length is that of the throw along the ground.
            Assert.InRange(thrown.ToV2().Length(), 1, 4);
        }
        Assert.Equal([far, alsoFar], box.cubeBoxList);

        Ball.Transform.Position = new(20, 0.5f, 0);
        Run(7);
        // The thrown cubes have left the list by the time the rest are loosened, so they do not
        // get a second body.
        Assert.All((SceneObject[])[near, far, alsoNear, alsoFar], cube => Assert.Single(cube.GetAll<Body>()));

        SceneObject Pack(float distance)
        {
            SceneObject cube = Spawner.cube.Instantiate(Ball.Transform.Position + new Vector3(distance, 0, 0), Quaternion.Identity);
            box.cubeBoxList.Add(cube);
            return cube;
        }
    }

    [Fact]
    public void A_dig_that_is_broken_off_starts_again_from_zero()
    {
        AddBoxSpots(1);
        Spawner.SpawnPixelToBox(Pixels(108));
        DigAble box = Spawner.digObjList[0];
        Ball.Transform.Position = new(0, 0.5f, -2);

        // Part of the 1.5 seconds goes on reaching the box. Some of the 108 cubes fly off, but the
        // rest stay packed until the dig is complete.
        Hold(Key.Up, seconds: 1.5f);
        Assert.InRange(box.cubeBoxList.Count, 50, 100);
        Assert.All(box.cubeBoxList, cube => Assert.Equal(Tags.StickStandby, cube.Tag));
        Hold(Key.Down, seconds: 0.1f);
        // The pause is long enough for a timer that was still running to finish.
        Run(7);
        // Had the first 1.5 seconds counted, the box would burst during this hold. It takes the
        // 0.3 seconds below as well.
        Hold(Key.Up, seconds: 1.9f);
        Assert.Equal((false, true, 5), (box.blastOnce, Player.ifDiging, Player.moveSpeed));

        Hold(Key.Up, seconds: 0.3f);
        Assert.Equal((true, false, 8), (box.blastOnce, Player.ifDiging, Player.moveSpeed));
        Assert.All(box.cubeBoxList, cube => Assert.Equal(Tags.StickCube, cube.Tag));
    }

    [Fact]
    public void Cubes_can_be_laid_out_in_a_ring_and_by_colour_in_a_plane()
    {
        Transform tower = new SceneObject("tower").Transform;
        GridLayout plane = new SceneObject("group1").Add<GridLayout>();
        // The plane is filled in the order of this list, red before blue, although the dictionary
        // below names blue first.
        PixelMapCreater.I.pixelColorList.AddRange([Color.Red, Color.Blue]);

        Spawner.MakeCylinder([Spawner.cube], tower);
        Spawner.SpawnOneFloor(2, tower);
        Spawner.CreatePlane(new() { [Color.Blue] = [plane.SceneObject], [Color.Red] = [plane.SceneObject, plane.SceneObject] });
        Run(0.2f);

        Assert.Equal(20, tower.Children.Length);
        // The sixth cube stands a quarter of the way round a ring of radius 3.
        AssertNear(new Vector3(0, 0.5f, 3), tower.Children[5].Position);
        Assert.Equal([Color.Red, Color.Red, Color.Blue], plane.SceneObject.GetAllInChildren<MyCube>().Select(cube => cube.color));
        Assert.False(plane.Enabled);
    }

    static void Hold(Key key, float seconds)
    {
        Input.PostKey(key, down: true);
        Run(seconds);
        Input.PostKey(key, down: false);
    }
}
