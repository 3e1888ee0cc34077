/*
 * Checks the lines and marks that geometry components draw as gizmos, by looking for bright pixels
 * where world points fall on the screen. Gizmos are wanted only while editing, so each test draws
 * inside the scope of Engine.BeginEditing.
 */
using Quorvel;
using Quorvel.HexSphere;

namespace MosaicRoll.Tests.Geometry;

public sealed class GeometryGizmoTests : WindowTest
{
    readonly Camera camera;

    public GeometryGizmoTests()
    {
        Screen.Resize(400, 400);
        camera = PlaceMainCamera(new(0, 6, -2), Vector3.Zero);
    }

    [Fact]
    public void Vertex_marks_follow_the_position_of_the_object_but_not_its_scale()
    {
        using IDisposable editing = Engine.BeginEditing();
        // An object with no mesh beside it must not stop the drawing.
        Place(new SplitMeshToPoint()).ApplyDefaults();
        Mesh prism = GeometryChecks.Prism(GeometryChecks.Hexagon(2), 0.5f);
        MeshRenderer tile = Place(new MeshRenderer { Mesh = prism, SharedMaterial = new() { Color = Color.Blue } }, Vector3.UnitX);
        // Half the size, yet the marks are looked for at the full vertex positions, moved by the
        // object's position alone.
        tile.Transform.LocalScale = new(0.5f);
        tile.SceneObject.Add<SplitMeshToPoint>().ApplyDefaults();

        Texture picture = Draw();

        Assert.All(prism.Vertices, vertex => AssertNear(Color.White, ColorAt(picture, vertex + Vector3.UnitX)));
    }

    [Fact]
    public void An_outline_is_drawn_closed()
    {
        using IDisposable editing = Engine.BeginEditing();
        Place(new Outline());

        Texture picture = Draw();

        Assert.All(GeometryChecks.Edges(GeometryChecks.Hexagon(2)), edge =>
            Assert.True(IsMarked(picture, (edge.From + edge.To) / 2)));
        Assert.False(IsMarked(picture, Vector3.Zero));
    }

    [Fact]
    public void A_selection_leaves_its_ray_for_whoever_edits_the_scene()
    {
        var board = new HexBoardFixture(new(2, 2));
        Point(PointerAction.Press, board.OnScreen(0, 0));
        // Halfway along the ray from the camera to the tile. It must be worked out before the
        // camera moves aside, since from its old place the ray is seen end on.
        Vector3 onRay = (camera.Transform.Position + board.TopOf(0, 0)) / 2;
        camera.Transform.Position = new(12, 0, 0);
        camera.Transform.LookAt(onRay);

        using IDisposable editing = Engine.BeginEditing();

        Assert.True(IsMarked(Draw(), onRay));
    }

    /// <summary>A line is a pixel wide, so the pixels round the point count too.</summary>
    bool IsMarked(Texture picture, Vector3 point)
    {
        Vector3 at = camera.WorldToScreen(point);
        // Turns 0 to 8 into offsets of -1 to 1 both ways: 5, for example, gives (1, 0).
        return Enumerable.Range(0, 9).Any(i => picture[(int)at.X + i % 3 - 1, (int)at.Y + i / 3 - 1].R > 0.3f);
    }

    sealed class Outline : Component, IDrawsGizmos
    {
        public void OnDrawGizmos() => HexHelper.DrawHex(GeometryChecks.Hexagon(2));
    }
}
