/*
 * Draws small scenes in a real window and compares pixels of the picture with colours worked out
 * by hand. The constructor places a camera 10 units in front of the plane z = 0, which most sample
 * points lie on. A test places objects with Show or quads with Overlay.Add, calls Draw for a
 * picture, then reads it by world point through ColorAt or by pixel, counted from the bottom left.
 * Settings such as Quality.Level and the screen size must be set before the Draw they are meant
 * for.
 */
using MosaicRoll.Desktop;

namespace MosaicRoll.Tests.Desktop;

public sealed class DrawingTests : WindowTest
{
    /// <summary>Red at the bottom left, green at the bottom right, blue at the top left and white at the top right.</summary>
    readonly Texture quarters = new(2, 2, (x, y) => new[] { Color.Red, Color.Green, Color.Blue, Color.White }[y * 2 + x])
    {
        // Each colour fills its quarter evenly, without blending into its neighbours, so a sample
        // need not hit the middle of a pixel.
        Filter = TextureFilter.Point,
    };

    readonly Camera camera;

    public DrawingTests() => camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 300)]
    public void X_is_to_the_right_and_y_up_and_nothing_is_stretched(int width, int height)
    {
        Screen.Resize(width, height);
        Show(Shapes.Quad, Color.Red, new(2, 0, 0));
        Show(Shapes.Quad, Color.Green, new(0, 2, 0));

        Texture picture = Draw($"Axes{width}");

        // Pixels for one world unit: at distance 10 a view of 60 degrees is 20 * tan(30°), about
        // 11.55 units high, so a height of 960 gives about 83 pixels and 300 gives about 26.
        float unit = height / (20 * MathF.Tan(MathF.PI / 6));
        AssertNear(Color.Red, picture[width / 2 + (int)(2 * unit), height / 2]);
        AssertNear(Color.Green, picture[width / 2, height / 2 + (int)(2 * unit)]);
        // The quad is one unit wide and high, so the root of its pixel count is its side. A
        // picture stretched either way would change it.
        Assert.Equal(unit, MathF.Sqrt(CountPixels(picture, color => color.R > 0.5f)), tolerance: 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_texture_is_the_right_way_round_unless_its_object_is_mirrored(float side)
    {
        // Scaled by 4 about z = 2, the cube has its front face on z = 0, where the samples are
        // taken, reaching from -2 to 2.
        MeshRenderer cube = Show(Shapes.Cube, Color.White, new(0, 0, 2));
        cube.Transform.LocalScale = new(4 * side, 4, 4);
        cube.OwnMaterial.Texture = quarters;

        Texture picture = Draw($"Texture{side}");

        // With side -1 the whole face is mirrored, so the texture's left is looked for on the
        // right. The negative scale also turns the triangles' winding round, and the front face
        // must be drawn all the same.
        AssertQuarters(corner => ColorAt(picture, new(corner.X * side * 1.8f, corner.Y * 1.8f, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_texture_repeats_beyond_its_edges_only_if_it_is_made_to(bool repeats)
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        var texture = new Texture(2, 2, (x, y) => colors[y * 2 + x]) { Filter = TextureFilter.Point, Repeats = repeats };
        // Texture coordinates run from 0 to 2, so the 4 unit sheet holds two copies each way and
        // each texture pixel covers one unit.
        var twice = new Mesh { Vertices = Shapes.Quad.Vertices, Uvs = [.. Shapes.Quad.Uvs.Select(uv => 2 * uv)], Triangles = Shapes.Quad.Triangles };
        MeshRenderer sheet = Show(twice, Color.White, default);
        sheet.Transform.LocalScale = new(4);
        sheet.OwnMaterial.Texture = texture;

        Texture picture = Draw($"Repeats{repeats}");

        // The middles of the texture's pixels, four across and four up: each of the first copy's, once more in the second.
        float[] middles = [-1.5f, -0.5f, 0.5f, 1.5f];
        int[] shown = new int[colors.Length];
        foreach (float x in middles)
        {
            foreach (float y in middles)
                shown[Array.FindIndex(colors, color => Difference(color, ColorAt(picture, new(x, y, 0))) < 0.1f)]++;
        }

        // Held at its edges, the texture's last row and column stretch over the second copy.
        Assert.Equal(repeats ? [4, 4, 4, 4] : [1, 3, 3, 9], shown);
    }

    [Fact]
    public void Translucent_things_blend_back_to_front_and_stay_behind_solid_ones()
    {
        Show(Shapes.Quad, Color.Red with { A = 0.5f }, new(0, 0, -2), Shader.Translucent);
        // Turned by 180 degrees, this quad shows its back, which must be drawn too.
        Show(Shapes.Quad, Color.Green with { A = 0.5f }, new(0, 0, -1), Shader.Translucent).Transform.EulerAngles = new(0, 180, 0);
        Show(Shapes.Quad, Color.White, new(0, 0, 0), Shader.Translucent).OwnMaterial.Texture = Texture.White;
        // The nearest quad is placed last but is solid, so the translucent ones behind it must not
        // tint it.
        Show(Shapes.Quad, Color.Blue, new(0.6f, 0, -3));

        Texture picture = Draw();

        // White under half green is (0.5, 1, 0.5), and half red over that is (0.75, 0.5, 0.25).
        // Blending in the order of placing would give another colour.
        AssertNear(new Color(0.75f, 0.5f, 0.25f), ColorAt(picture, default));
        // Seen through z = -3, this point lies at x = 0.3 * 7 / 10 = 0.21, inside the blue quad,
        // which starts at 0.1.
        AssertNear(Color.Blue, ColorAt(picture, new(0.3f, 0, 0)));
    }

    [Theory]
    [InlineData(MeshTopology.Quads, 100 * 100)]
    [InlineData(MeshTopology.LineStrip, 300)]
    [InlineData(MeshTopology.Lines, 200)]
    [InlineData(MeshTopology.Points, 4)]
    public void Each_topology_joins_the_vertices_in_its_own_way_and_in_their_colour(MeshTopology topology, int pixels)
    {
        // Smoothed edges would mix cyan with the background, and the count below takes only pure
        // cyan.
        Quality.Level = 0;
        // The order matters: the strip joins 0-1-2-3 and leaves the last side open, giving 3 * 100
        // pixels, while Lines joins 0-1 and 2-3, giving 2 * 100.
        Vector2[] corners = [new(0, 0), new(0, 100), new(100, 100), new(100, 0)];
        Show(new Mesh
        {
            Vertices = [.. corners.Select(corner => camera.ScreenToWorld(new(corner + new Vector2(200.4f), 10)))],
            Colors = [.. corners.Select(_ => Color.Cyan)],
            SubMeshes = [new([0, 1, 2, 3], topology)],
        }, Color.White, default);

        Assert.Equal(pixels, CountPixels(Draw($"{topology}"), color => color == Color.Cyan), tolerance: 2.0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Plain_cubes_look_like_whole_ones_however_they_are_turned_cut_or_near(bool orthographic)
    {
        camera.Orthographic = orthographic;
        Mesh wider = Shapes.NewCube(1.5f);
        List<MeshRenderer> cubes = [];
        for (int i = 0; i < 40; i++)
        {
            // Some are wider cubes made smaller, and some are not lit.
            (Mesh mesh, float width) = i % 3 == 0 ? (wider, 1.5f) : (Shapes.Cube, 1);
            // Eight rows of five, mixing both meshes with both shaders. Dividing the scale by the
            // mesh's width makes all the cubes equally large.
            cubes.Add(Show(mesh, Color.White, new(i % 5 * 1.3f - 2.6f, i / 5 * 1.3f - 4.5f, 0), i % 4 == 0 ? Shader.Unlit : Shader.Lit));
            cubes[i].Transform.EulerAngles = new Vector3(37, 71, 113) * i;
            cubes[i].Transform.LocalScale = new Vector3(0.9f, 0.6f, 0.4f) / width;
        }

        // A sheet through their middles shows where each is in depth, and one cube sticks out through the near plane.
        MeshRenderer sheet = Show(Shapes.Quad, new(0.2f, 0.3f, 0.6f), default, Shader.Lit);
        sheet.Transform.EulerAngles = new(4, 5, 0);
        sheet.Transform.LocalScale = new(20);
        // The centre lies as far ahead as the near plane, so the plane cuts right through this
        // cube.
        cubes.Add(Show(Shapes.Cube, Color.White, camera.Transform.Position + new Vector3(0.05f, -0.08f, camera.NearClip), Shader.Lit));
        cubes[^1].Transform.EulerAngles = new(10, 20, 30);
        cubes[^1].Transform.LocalScale = new(0.1f);
        Quality.Level = 0;
        Texture plain = Draw("PlainCubes");

        // White times white changes no colour, so the two pictures can differ only by the way
        // textured and untextured cubes are drawn.
        cubes.ForEach(cube => cube.OwnMaterial.Texture = Texture.White);
        Texture whole = Draw("WholeCubes");

        // Each pixel's difference goes into the red channel, so that CountPixels can count those
        // above 0.02. Up to 20 may differ.
        var changes = new Texture(plain.Width, plain.Height, (x, y) => new(Difference(plain[x, y], whole[x, y]), 0, 0));
        Assert.InRange(CountPixels(changes, change => change.R > 0.02f), 0, 20);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, true)]
    public void Edges_are_smooth_at_the_highest_quality_and_not_at_the_lowest(int level, bool multisamples, bool smooth)
    {
        Quality.Level = level;
        // A tilted edge crosses pixels at varying places, so smoothing leaves many shades between
        // black and white.
        Show(Shapes.Quad, Color.White, default).Transform.EulerAngles = new(0, 0, 20);

        // The setting belongs to the window and not to the scene, so it is read first and put back
        // after the picture is taken.
        bool usual = WithWindow(window => window.Renderer.Multisamples);
        WithWindow(window => window.Renderer.Multisamples = multisamples);
        Texture picture = Draw($"Edges{level}{multisamples}");
        WithWindow(window => window.Renderer.Multisamples = usual);

        // The middle row of the data asks for smooth edges even without multisampling, so the
        // highest level may not depend on it.
        Assert.Equal(smooth, CountPixels(picture, color => color.R is > 0.1f and < 0.9f) > 100);
        AssertNear(Color.White, ColorAt(picture, default));
    }

    [Fact]
    public void Overlay_quads_cover_the_scene_in_order()
    {
        camera.Background = Color.Grey;
        // The last three arguments are the bottom left corner and the two sides in pixels, so this
        // quad covers 100 to 300 each way.
        Overlay.Add(new(quarters, new(0, 0, 1, 1), Color.White, new(100, 100), new(200, 0), new(0, 200)));
        Overlay.Add(new(Texture.White, new(0, 0, 1, 1), Color.Red with { A = 0.5f }, new(280, 280), new(100, 0), new(0, 100)));
        // This rectangle picks the texture's top left quarter, which is blue.
        Overlay.Add(new(quarters, new(0, 0.5f, 0.5f, 0.5f), Color.White, new(360, 360), new(50, 0), new(0, 50)));

        Texture picture = Draw();

        AssertQuarters(corner => picture[200 + (int)corner.X * 50, 200 + (int)corner.Y * 50]);
        // Here half red lies over the first quad's white quarter; at 340 it lies over the grey
        // background alone, giving 0.5 * 0.5 + 0.5 = 0.75 for red and 0.25 for the others.
        AssertNear(new Color(1, 0.5f, 0.5f), picture[290, 290]);
        AssertNear(new Color(0.75f, 0.25f, 0.25f), picture[340, 340]);
        // Both the red and the blue quad cover this pixel, and the one added later wins.
        AssertNear(Color.Blue, picture[370, 370]);
    }

    [Fact]
    public void A_smooth_picture_drawn_far_smaller_than_it_is_shows_the_average_of_its_pixels()
    {
        // Stripes a pixel wide, of odd sides, so that the smallest levels are made from odd ones.
        var stripes = new Texture(63, 65, (x, _) => x % 2 == 0 ? Color.Black : Color.White);
        camera.Background = Color.Red;
        // About 16 stripes fall on each pixel, so a few samples of the full picture could come out
        // dark or light. 31 of the 63 columns are white, which averages to nearly half.
        Overlay.Add(new(stripes, new(0, 0, 1, 1), Color.White, new(100, 100), new(4, 0), new(0, 4)));
        // At its own size the picture must stay sharp: pixel 230 shows column 30, which is black,
        // and 231 shows column 31, which is white.
        Overlay.Add(new(stripes, new(0, 0, 1, 1), Color.White, new(200, 200), new(63, 0), new(0, 65)));

        Texture picture = Draw();

        AssertNear(Color.Grey, picture[102, 102], tolerance: 0.1f);
        AssertNear(Color.Black, picture[230, 230]);
        AssertNear(Color.White, picture[231, 230]);
    }

    [Fact]
    public void A_camera_of_lower_depth_fills_its_texture_in_time_for_the_scene_and_the_overlay()
    {
        var view = new RenderTexture(64, 64);
        // At x = 100 this quad is out of the main camera's sight, so the quarters can reach the
        // picture only through the render texture.
        Show(Shapes.Quad, Color.White, new(100, 0, 0)).OwnMaterial.Texture = quarters;
        // An orthographic size of 0.5 is half the view's height, so the quad of one unit fills the
        // texture exactly.
        Place(new Camera { Target = view, Depth = -1, Orthographic = true, OrthographicSize = 0.5f }, new(100, 0, -1));
        Show(Shapes.Quad, Color.White, default).OwnMaterial.Texture = view;
        Overlay.Add(new(view, new(0, 0, 1, 1), Color.White, default, new(100, 0), new(0, 100)));

        // One frame has to do: had the main camera or the overlay come first, they would show the
        // texture still empty.
        Texture picture = Draw();

        AssertQuarters(corner => ColorAt(picture, new(corner * 0.4f, 0)));
        AssertQuarters(corner => picture[50 + (int)corner.X * 40, 50 + (int)corner.Y * 40]);
    }

    [Fact]
    public void Copies_on_the_gpu_follow_changes_and_are_freed_once_no_longer_drawn()
    {
        Screen.Resize(64, 64);
        // With the camera off nothing in the scene is drawn, so the counts settle at what stays
        // without it.
        camera.Enabled = false;
        GpuCounts kept = CountsOnceUnusedAreFreed();
        camera.Enabled = true;
        var mesh = new Mesh { Vertices = Shapes.Quad.Vertices, Uvs = Shapes.Quad.Uvs, Triangles = Shapes.Quad.Triangles };
        var paint = new Texture(1, 1, (_, _) => Color.Red);
        Show(mesh, Color.White, default).OwnMaterial.Texture = paint;
        AssertNear(Color.Red, ColorAt(Draw(), default));

        // The quad now reaches from x = 2 to 4, where the old one never was. Green at x = 3 thus
        // needs both the new vertices and the new pixel.
        mesh.Vertices = [.. mesh.Vertices.Select(vertex => vertex * 2 + new Vector3(3, 0, 0))];
        paint[0, 0] = Color.Green;
        AssertNear(Color.Green, ColorAt(Draw(), new(3, 0, 0)));

        camera.Enabled = false;
        // Equal counts show that neither the copies first made nor any made for the changes are
        // left.
        Assert.Equal(kept, CountsOnceUnusedAreFreed());

        // The drawing's own meshes, which other tests may have drawn with, are kept for good.
        GpuCounts CountsOnceUnusedAreFreed()
        {
            for (int frame = 0; frame < GpuAssets.FramesKept; frame++)
                Draw();
            return WithWindow(window => window.GpuCounts);
        }
    }

    [Fact]
    public void A_new_window_shows_in_its_first_frame_just_what_it_shows_in_the_next()
    {
        Screen.Resize(64, 64);
        Show(Shapes.Quad, Color.Red, new(1, 0, 0));
        Show(Shapes.Quad, new(0, 0, 1, 0.5f), new(-1, 0, 0), Shader.Translucent);

        var (first, next) = WithWindow(_ =>
        {
            using var fresh = new GameWindow("Fresh window", hidden: true);
            // The size is set again once the new window exists, so that both captures have the
            // size the scene was set up for.
            Screen.Resize(64, 64);
            return (fresh.Capture(), fresh.Capture());
        });

        Assert.Equal(next.Pixels.ToArray(), first.Pixels.ToArray());
        // Two empty frames would be equal as well, so the scene must also be seen in the first.
        AssertNear(Color.Red, ColorAt(first, new(1, 0, 0)));
    }

    [Fact]
    public void A_frame_is_drawn_as_the_scene_stood_when_it_was_taken_whatever_changes_while_it_is_drawn()
    {
        // The next frame is updated while this one is drawn: the camera moves, the light turns, meshes and textures change,
        // the overlay is laid out afresh and the window may be resized.
        Screen.Resize(64, 96);
        Place(new Light()).Transform.EulerAngles = new(50, 30, 0);
        var mesh = new Mesh { Vertices = Shapes.Quad.Vertices, Uvs = Shapes.Quad.Uvs, Triangles = Shapes.Quad.Triangles };
        var paint = new Texture(1, 1, (_, _) => Color.Red);
        Show(mesh, Color.White, new(-1.5f, 0, 0)).OwnMaterial.Texture = paint;
        Show(Shapes.Cube, Color.White, new(1.5f, 0, 0), Shader.Lit).Transform.EulerAngles = new(30, 40, 0);
        Overlay.Add(new(Texture.White, new(0, 0, 1, 1), Color.Blue, default, new(10, 0), new(0, 10)));

        Texture still = Draw("TakenStill");
        // The callback changes everything while the frame is being drawn, after the scene has been
        // taken, so none of it may reach this picture.
        Texture changing = WithWindow(window => window.Capture(meanwhile: () =>
        {
            camera.Transform.Position += new Vector3(0.7f, 0.4f, 0);
            Light.Current.Transform.EulerAngles = new(80, -60, 0);
            Light.Current.Color = Color.Red;
            mesh.Vertices = [.. mesh.Vertices.Select(vertex => vertex + Vector3.UnitY)];
            paint[0, 0] = Color.Green;
            Overlay.Clear();
            Screen.Resize(40, 40);
        }));

        Assert.Equal(still.Pixels.ToArray(), changing.Pixels.ToArray());
        // The callback shrank the screen. With the old size back, a difference below comes from
        // the scene and not from the number of pixels.
        Screen.Resize(64, 96);
        Assert.NotEqual(still.Pixels.ToArray(), Draw("TakenAfterTheChanges").Pixels.ToArray());
    }

    /// <summary>
    /// Each call makes a new material, so changing one object does not touch another. Unlit is the
    /// default, which lets colours reach the picture unshaded.
    /// </summary>
    static MeshRenderer Show(Mesh mesh, Color color, Vector3 position, Shader? shader = null) =>
        Place(new MeshRenderer { Mesh = mesh, SharedMaterial = new() { Color = color, Shader = shader ?? Shader.Unlit } }, position);

    /// <summary>
    /// The directions have parts of -1 or 1 and the caller scales them to its own points. The
    /// expected colours are those of the quarters texture.
    /// </summary>
    static void AssertQuarters(Func<Vector2, Color> colorToward)
    {
        AssertNear(Color.Red, colorToward(new(-1, -1)));
        AssertNear(Color.Green, colorToward(new(1, -1)));
        AssertNear(Color.Blue, colorToward(new(-1, 1)));
        AssertNear(Color.White, colorToward(new(1, 1)));
    }
}
