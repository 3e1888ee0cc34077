/*
 * Checks sunlight and shadows by the colours they leave on a wide, sand-coloured ground. The
 * constructor places the camera, the sun and the ground; tests add casters with Show, draw and
 * compare. Fully lit sand shows its own colour, and sand in shadow shows it multiplied by the
 * sun's SkyColor.
 */
namespace MosaicRoll.Tests.Desktop;

public sealed class LightingTests : WindowTest
{
    static readonly Color Sand = Color.FromHex(0xE8D8B0);

    readonly Camera camera;
    readonly Light sun;

    public LightingTests()
    {
        camera = PlaceMainCamera(new(0, 16, -11), Vector3.Zero);
        sun = Place(new Light());

        // From the left at 45 degrees, so a shadow falls as far to the right as its caster is high.
        sun.Transform.EulerAngles = new(45, 90, 0);
        Show(Shapes.Plane, default, size: 100);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(55)]
    [InlineData(90)]
    public void Open_ground_shows_its_true_colour_with_no_speck_of_shadow(float sunHeight)
    {
        sun.Transform.EulerAngles = new(sunHeight, -35, 0);

        // The ground faces up and must look the same at each height of the sun, so any pixel off
        // by more than 0.01 is a false shadow.
        Assert.Equal(0, CountPixels(Draw($"Ground{sunHeight}"), color => Difference(color, Sand) > 0.01f));
    }

    [Fact]
    public void A_shadow_falls_away_from_the_light_with_a_soft_edge_except_at_the_lowest_quality()
    {
        // The cube spans x from -3 to -1 and is 2 high, so its shadow covers the ground from x =
        // -1 to 1, with the origin in its middle.
        Show(Shapes.Cube, new(-2, 1, 0), size: 2);
        Show(Shapes.Sphere, new(-1, 1.5f, 5), size: 3);
        Show(Shapes.Cube, new(-2, 1, -4), size: 2).CastsShadows = false;
        Quality.Level = 1;

        Texture picture = Draw();

        AssertNear(Sand * sun.SkyColor, ColorAt(picture, default));
        AssertNear(Sand, ColorAt(picture, new(-2, 2, 0)));
        // The cube at z = -4 would shade this point in the same way if it cast shadows.
        AssertNear(Sand, ColorAt(picture, new(0, 0, -4)));
        Assert.True(ColorAt(picture, new(-2, 1, -1)).R < Sand.R - 0.1f, "The side of the cube is as bright as its top.");
        // A hard edge would give about two shades; five or more make it soft.
        Assert.InRange(ShadesAcrossEdge(picture).Distinct().Count(), 5, 100);

        Quality.Level = 0;
        AssertNear(Sand, ColorAt(Draw("Lowest"), default));
    }

    [Fact]
    public void A_coloured_sun_adds_only_its_own_colour_to_that_of_the_sky()
    {
        sun.Color = Color.Red;

        // The sky lights the ground in all channels and the sun fills up red alone, so green and
        // blue stay as they are in shadow.
        AssertNear(Sand * sun.SkyColor with { R = 1 }, ColorAt(Draw(), default));
    }

    [Fact]
    public void Something_outside_the_view_casts_into_it()
    {
        // Its centre is 15 high and 15 to the left, so its shadow falls on the origin.
        Show(Shapes.Cube, new(-15, 15, 0), size: 2);

        AssertNear(Sand * sun.SkyColor, ColorAt(Draw(), default));
    }

    [Fact]
    public void Shadows_hold_still_while_the_camera_moves()
    {
        Quality.Level = 1;
        camera.Orthographic = true;
        // Turned a little, the shadow's edge runs aslant, where a shadow that shifts with the
        // camera would show.
        Show(Shapes.Cube, new(-2, 1, 0), size: 2).Transform.EulerAngles = new(0, 10, 0);
        float[] before = ShadesAcrossEdge(Draw());

        // By whole pixels, so that the same points of the ground are drawn again.
        camera.Transform.Position += camera.Transform.Right * (7 * 2 * camera.OrthographicSize / Screen.Height);

        Assert.Equal(before, ShadesAcrossEdge(Draw()), (a, b) => Math.Abs(a - b) < 0.01f);
    }

    static float[] ShadesAcrossEdge(Texture picture)
    {
        // Starts inside the shadow that ends at x = 1 and goes 80 pixels to the right. The start
        // is found through the camera, so it follows the ground when the camera moves.
        Vector3 start = Camera.Main!.WorldToScreen(new(0.503f, 0, 0.01f));
        return [.. Enumerable.Range(0, 80).Select(step => picture[(int)start.X + step, (int)start.Y].R)];
    }

    static MeshRenderer Show(Mesh mesh, Vector3 position, float size)
    {
        MeshRenderer shown = Place(new MeshRenderer { Mesh = mesh, SharedMaterial = new() { Color = Sand } }, position);
        shown.Transform.LocalScale = new(size);
        return shown;
    }
}
