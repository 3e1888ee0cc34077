/*
 * Builds the small world that the rule tests share, and offers helpers to fill it. The constructor
 * places the floor, the ball and the templates for cubes and boxes, then runs one frame so that
 * the components have started before a test touches them. Tests reach the result through Ball,
 * Player and Spawner.
 */
namespace MosaicRoll.Tests.Game;

/// <summary>The base of tests of the game's rules: a floor, and a ball and spawner with the code's own defaults.</summary>
public abstract class PuzzleTest : SceneTest
{
    protected PuzzleTest()
    {
        // The box is 4 high and centred at -2, so its top is the ground at height 0.
        Place(new BoxCollider { Size = new(100, 4, 100) }, new(0, -2, 0));
        SceneObject canvas = Place(new Canvas()).SceneObject;

        var holder = new SceneObject("Ball") { Tag = Tags.Player };
        holder.Transform.Position = new(0, 0.5f, -30);
        // Without gravity and with its height locked, the ball rises only when code moves it.
        holder.Add(new Body { UsesGravity = false, Drag = 50, Constraints = BodyConstraints.PositionY | BodyConstraints.Rotation });
        holder.Add(new SphereCollider { ExcludedLayers = LayerMask.Of(0) });
        holder.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        holder.Layer = 2;
        Player = holder.Add(new PlayerController { joystick = canvas.Add<Joystick>() });
        Ball = holder.Add<StickBall>();

        // These are templates, so a test may change their tag before spawning, and later copies
        // take it over.
        SceneObject cube = SceneObject.NewTemplate("Cube"), box = SceneObject.NewTemplate("Box");
        (cube.Tag, box.Tag, box.Layer) = (Tags.StickCube, Tags.DigObj, 1);
        cube.Add(new MeshRenderer { Mesh = Shapes.Cube });
        cube.Add<MyCube>();
        cube.Add(new BoxCollider { NeedsBody = true });
        box.Add(new CapsuleCollider { Height = 8, ExcludedLayers = LayerMask.Of(0) });
        Spawner = Place(new Spawn { cube = cube, digObj = box.Add<DigAble>() });
        Step();
    }

    protected StickBall Ball { get; }

    protected PlayerController Player { get; }

    protected Spawn Spawner { get; }

    protected static List<ColorPosition> Pixels(int count) => [.. Enumerable.Repeat(new ColorPosition(Color.Red, default), count)];

    /// <summary>Leaves a cube hanging just beside the ball's centre.</summary>
    protected SceneObject Offer(Color color, float speed = 0)
    {
        // The offset is about 0.32 long, well within the trigger's radius of 1. Callers may still
        // change the cube's tag or position, as long as no frame has run.
        SceneObject cube = Spawner.cube.Instantiate(Ball.Transform.Position + new Vector3(0.3f, 0.1f, 0), Quaternion.Identity);
        cube.Transform.LocalScale = new(0.2f);
        cube.Get<MyCube>()!.color = color;
        cube.Get<Collider>()!.ExcludedLayers = LayerMask.Of(0);
        cube.Add(new Body { UsesGravity = false, Velocity = new(speed, 0, 0) });
        return cube;
    }

    protected void AddBoxSpots(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // A grid has 6 by 6 cells, and the spots stand 10 apart so that their boxes do not
            // overlap.
            var grid = new GridLayout { Columns = 6, Rows = 6, CellSize = new(0.25f) };
            Spawner.groupList.Add(Place(grid, new(10 * i, 0, 0)).Transform);
        }
    }
}
