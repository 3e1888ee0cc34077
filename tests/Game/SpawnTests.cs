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
        AddBoxSpots(spots);

        Spawner.SpawnPixelToBox(Pixels(cubes));
        Run(0.2f);

        Assert.Equal(shares, Spawner.digObjList.Select(box => box.cubeBoxList.Count));
        Assert.Equal(spots == 0 ? cubes : 0, Scene.FindAll<MyCube>().Count(cube => cube.SceneObject.Tag == Tags.StickCube));
        Assert.All(Spawner.groupList, group => Assert.False(group.Get<GridLayout>()!.Enabled));
    }

    [Fact]
    public void A_dig_that_is_broken_off_starts_again_from_zero()
    {
        AddBoxSpots(1);
        Spawner.SpawnPixelToBox(Pixels(108));
        DigAble box = Spawner.digObjList[0];
        Ball.Transform.Position = new(0, 0.5f, -2);

        Hold(Key.Up, seconds: 1.5f);
        Assert.InRange(box.cubeBoxList.Count, 50, 100);
        Assert.All(box.cubeBoxList, cube => Assert.Equal(Tags.StickStandby, cube.Tag));
        Hold(Key.Down, seconds: 0.1f);
        Run(7);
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
        PixelMapCreater.I.pixelColorList.AddRange([Color.Red, Color.Blue]);

        Spawner.SpawnOneFloor(2, tower);
        Spawner.CreatePlane(new() { [Color.Blue] = [plane.SceneObject], [Color.Red] = [plane.SceneObject, plane.SceneObject] });
        Run(0.2f);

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
