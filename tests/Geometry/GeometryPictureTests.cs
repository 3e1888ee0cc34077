/*
 * Draws whole scenes of generated geometry and judges them by colours at known points and by the
 * number of pixels covered. The constructor fixes a square screen and a sun, and each test first
 * calls LookFrom, which aims the main camera at the origin in front of the Night background. The
 * later steps read Camera.Main, both to find pixels and to work out how large a ball must look, so
 * the camera has to come first.
 */
using Quorvel;
using Quorvel.HexSphere;

namespace MosaicRoll.Tests.Geometry;

public sealed class GeometryPictureTests : WindowTest
{
    static readonly Color Night = Color.FromHex(0x161B33);

    public GeometryPictureTests()
    {
        Screen.Resize(640, 640);
        Light sun = Place(new Light { SkyColor = new(0.5f, 0.53f, 0.64f), GroundColor = new(0.2f, 0.2f, 0.32f) });
        sun.ShadowDistance = 40;
        sun.Transform.EulerAngles = new(45, 40, 0);
    }

    [Fact]
    public void The_finest_planet_is_a_whole_ball()
    {
        LookFrom(new(3, 3, -5));
        Planet planet = Place(new Planet
        {
            mat = new(),
            resolution = 256,
            shapeSettings = new() { planetRadius = 2.5f },
            colourSettings = new() { planetColour = Color.FromHex(0x4FB4F0) },
        });

        planet.GeneratePlanet();

        Texture picture = Draw();
        // A hole or a dent in the outline would lower the ratio, and stray triangles would raise
        // it. One percent is left for the pixels at the rim.
        Assert.Equal(1, Covered(picture) / DiscOf(2.5f), 0.01f);
        // The point of the ball nearest the camera, and a step up and to the left as the camera
        // sees it. Both points sampled lie inside the disc: the step has a slope of 1.41 / 4.06 =
        // 0.35, the rim one of 0.41. The upper left faces the sun and must be the brighter.
        Vector3 facing = Camera.Main!.Transform.Forward * -2.5f, aside = Camera.Main.Transform.Rotation * Vector3.UnitY - Camera.Main.Transform.Right;
        Assert.True(ColorAt(picture, facing + aside).B > ColorAt(picture, facing - aside).B + 0.2f);
    }

    [Fact]
    public void The_hex_sphere_shows_its_tiles_with_gaps_between_them()
    {
        LookFrom(new(4, 5, -11));
        MeshRenderer core = Show(Shapes.Sphere, Color.FromHex(0x1F5FD0));
        core.Transform.LocalScale = new(9.6f);
        MeshRenderer tiles = Show(null, Color.FromHex(0xF2B45A));
        HexSphereMap map = tiles.SceneObject.Add(new HexSphereMap { setting = new() { hexSize = 0.9f }, meshFilter = tiles });

        using (Engine.BeginEditing())
            map.DrawHexSphereMesh();

        Texture picture = Draw();
        // The horizon of a ball of radius 5 seen from 12.7 away is at about 67 degrees. Stopping
        // at 50 keeps out tiles that are seen almost edge on.
        List<Tile> facing = map.Setting!.hexSphere!.Tiles
            .FindAll(tile => Vector3.Angle(tile.Centroid, Camera.Main!.Transform.Position) < 50);
        Assert.InRange(facing.Count, 20, 40);
        Assert.All(facing, tile => Assert.True(IsWarm(ColorAt(picture, tile.Centroid))));
        // A ball without gaps would come to about 1. The core and the background both have more
        // blue than red, so only tiles are counted.
        Assert.InRange(CountPixels(picture, IsWarm) / DiscOf(5), 0.75f, 0.9f);

        static bool IsWarm(Color color) => color.R > color.B;
    }

    [Fact]
    public void A_relaxed_quad_grid_lays_out_fields_that_do_not_overlap()
    {
        Color[] crops = [Color.FromHex(0x8CCB6B), Color.FromHex(0xE9CF6A), Color.FromHex(0x5FAE67), Color.FromHex(0xC9DD7B)];
        LookFrom(new(0, 10.5f, -4));
        // The slab is 0.4 high and lowered by as much, which puts its top at y = 0, where the
        // fields stand.
        Show(GeometryChecks.Prism(GeometryChecks.Hexagon(5.1f), 0.4f), Color.FromHex(0x7A5236))
            .Transform.Position = new(0, -0.4f, 0);
        var grid = new QuadGridFixture(rings: 6, size: 6);

        grid.Relax(passes: 20, speed: 0.1f);

        List<(Vector3 Middle, Color Crop)> fields = [];
        foreach (Vector3[] quad in grid.Outlines)
        {
            // The crop is random, so it is kept with the middle for the check at the end. Each
            // field is shrunk to 0.88 about its middle, and the slab shows between neighbours.
            var (middle, crop) = (CommonQuorvel.Centroid(quad), crops.Rand());
            Show(GeometryChecks.Prism(Array.ConvertAll(quad, corner => Vector3.Lerp(middle, corner, 0.88f)), 0.04f), crop);
            fields.Add((middle, crop));
        }
        Texture picture = Draw();
        // Checked only after all fields are placed, since one that is laid later could cover the
        // middle of an earlier one.
        Assert.All(fields, field => AssertNear(field.Crop, ColorAt(picture, field.Middle), 0.05f));
    }

    [Fact]
    public void The_tile_under_the_pointer_lights_up_on_the_board()
    {
        LookFrom(new(0, 12, -7));
        var board = new HexBoardFixture(new(6, 6));

        Point(PointerAction.Press, board.OnScreen(3, 2));

        Texture picture = Draw();
        // Looks at the whole board, so a colour change that spread to other tiles through their
        // common material would fail too.
        Assert.All(board.Map.Grid.Keys, id => AssertNear(
            id == new Int3(3, 0, 2) ? HexBoardFixture.Lit : HexBoardFixture.Plain,
            ColorAt(picture, board.TopOf(id.X, id.Z)), 0.05f));
    }

    static void LookFrom(Vector3 position) => PlaceMainCamera(position, Vector3.Zero).Background = Night;

    static MeshRenderer Show(Mesh? mesh, Color color) =>
        Place(new MeshRenderer { Mesh = mesh, SharedMaterial = new() { Color = color } });

    static int Covered(Texture picture) => CountPixels(picture, color => Difference(color, Night) > 0.02f);

    /// <summary>The pixels that a ball at the origin covers.</summary>
    static float DiscOf(float radius)
    {
        // The rim is where the line of sight touches the ball, hence asin(radius / distance) and
        // not atan. A radius of 2.5 seen from 6.56 gives a slope of 0.41, which the field of view
        // turns into pixels. It holds only while the camera looks straight at the origin.
        Camera camera = Camera.Main!;
        float slope = MathF.Tan(MathF.Asin(radius / camera.Transform.Position.Length()));
        float pixels = slope / MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2)) * Screen.Height / 2;
        return MathF.PI * pixels * pixels;
    }
}
