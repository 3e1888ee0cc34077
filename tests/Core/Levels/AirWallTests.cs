/*
 * Checks what a level derives from its floor: box colliders round its edges, and the material
 * given to floor objects. The first test compares the walls' places and sizes with numbers worked
 * out from Floor, the second lets an agent walk against such a wall, and the third needs no
 * physics and looks only at names and nesting.
 */
namespace MosaicRoll.Tests.Core;

public class AirWallTests : SceneTest
{
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 10)]
    public void Walls_stand_unscaled_round_the_footprint(bool sameEdge, float width)
    {
        SceneObject floor = Floor();
        // Left at its defaults, this component must add no wall; the three expected below all come
        // from the second one.
        floor.Add(new AutoAirWallCreate());
        floor.Add(new AutoAirWallCreate { autoAirWall = { enabled = true, sameEdge = sameEdge, left = false, airWallHeight = 2 } });

        // The floor spans x -4 to 6 and z -3 to 3, and the walls, 1 thick, stand just outside it.
        // By default the long walls are 12 wide to close the corners; with sameEdge they stop at
        // the floor's 10.
        Assert.Collection(floor.GetAllInChildren<BoxCollider>(),
            Wall(new(1, 2, 3.5f), new(width, 2, 1)), Wall(new(1, 2, -3.5f), new(width, 2, 1)), Wall(new(6.5f, 2, 0), new(1, 2, 6)));
        // Hitting y 4 shows that the wall rises from its position at y 2 by its full height of 2,
        // and is not centred there.
        CommonQuorvel.RaycastBetween(LayerMask.All, new(6.5f, 9, 0), new(6.5f, 0, 0), out Vector3? top);
        AssertNear(new(6.5f, 4, 0), top!.Value);

        static Action<BoxCollider> Wall(Vector3 position, Vector3 size) => wall =>
        {
            AssertNear(position, wall.Transform.Position);
            // The product cancels out the floor's scale, which would otherwise stretch the walls.
            AssertNear(size, wall.Size * wall.Transform.WorldScale);
        };
    }

    [Fact]
    public void The_walls_of_a_level_keep_agents_on_its_floor()
    {
        // The walkable triangle still contains the destination at x -15, so only the wall can stop
        // the agent, half a unit inside the floor's left edge at -4.
        Place(new NavigationSurface { Vertices = [new(-50, 2, -50), new(0, 2, 50), new(50, 2, -50)], Indices = [0, 1, 2] });
        Transform start = new SceneObject("Start") { Transform = { Position = new(0, 2, 0) } }.Transform;
        PuzzleLevel level =
            Place(new PuzzleLevel { floor = Floor().Transform, bornPlace = start, autoAirWall = { enabled = true } });
        NavigationAgent agent = Place(new NavigationAgent { Destination = new(-15, 2, 0) }, level.BornPosition);

        Run(seconds: 6);

        AssertNear(new(-3.5f, 2, 0), agent.Transform.Position, 0.02f);
    }

    [Fact]
    public void Floors_at_any_depth_get_the_material_unless_they_lie_within_a_floor()
    {
        Transform level = new SceneObject("Level").Transform;
        MeshRenderer room = Part("Room", level), floor = Part("Floor", room.Transform), inner = Part("Floor", floor.Transform);
        var tiles = new Material();

        PuzzleLevel.CheckChild(level, tiles);

        // The room has another name and is only searched through; the inner floor lies below a
        // floor that was already taken.
        Assert.Equal([floor], new[] { room, floor, inner }.Where(part => part.SharedMaterial == tiles));

        static MeshRenderer Part(string name, Transform parent) => new SceneObject(name, parent).Add<MeshRenderer>();
    }

    static SceneObject Floor() => new("Floor") { Transform = { Position = new(1, 2, 0), LocalScale = new(10, 1, 6) } };
}
