/*
 * Tests Blit passes by the colours of single pixels in the finished picture. The constructor sets
 * up a red cube, a translucent green quad and a blue background, and each test adds blits to
 * RenderPipeline, calls Draw and samples the result at points given in world space. Effects are
 * written as fragment shader bodies that read the blit's source as picture at texturePoint. Blits
 * stay in the pipeline between draws, so one added later in a test works together with those
 * before it.
 */
using Quorvel;

namespace MosaicRoll.Tests.Geometry;

public sealed class BlitTests : WindowTest
{
    const string Invert = "void main() { result = vec4(1 - texture(picture, texturePoint).rgb, 1); }";
    const string Copy = "void main() { result = texture(picture, texturePoint); }";

    /// <summary>
    /// OnSolid is the middle of the cube's face towards the camera at z = -10, OnBlended the middle
    /// of the quad, and at OnNothing only the background shows.
    /// </summary>
    static readonly Vector3 OnSolid = new(-1, 2, -0.5f), OnBlended = new(1, -2, 0), OnNothing = new(1, 2, 0);
    /// <summary>
    /// The inverses of the blue background and the green quad. Cyan is that of the red cube.
    /// </summary>
    static readonly Color Yellow = new(1, 1, 0), Magenta = new(1, 0, 1);

    readonly Camera camera;

    public BlitTests()
    {
        camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        camera.Background = Color.Blue;
        Show(Shapes.Cube, Shader.Unlit, Color.Red, new(-1, 2, 0));
        Show(Shapes.Quad, Shader.Translucent, Color.Green, OnBlended);
    }

    /// <summary>
    /// Invert reaches only what is drawn by then. BeforeSolids turns the background yellow and
    /// leaves the cube red, AfterSolids turns the cube cyan as well, and AfterBlended also makes
    /// the green quad magenta.
    /// </summary>
    [Theory]
    [InlineData(PassPoint.BeforeSolids, true, false)]
    [InlineData(PassPoint.AfterSolids, false, false)]
    [InlineData(PassPoint.AfterSolids, true, true)]
    [InlineData(PassPoint.AfterBlended, true, false)]
    public void A_blit_changes_what_the_camera_has_drawn_by_its_point(PassPoint point, bool smooth, bool multisampled)
    {
        Quality.Level = smooth ? Quality.Highest : 0;
        // The white quad lies behind the cube: seen from z = -10, this point falls on the cube's
        // front at about (-0.95, 1.9). It is blended after the solids, so it would show through
        // the cube if a blit lost the depths.
        Vector3 hidden = new(-1.2f, 2.4f, 2);
        Show(Shapes.Quad, Shader.Translucent, Color.White, hidden);
        Add(new() { Event = point, blitMaterial = Effect(Invert) });

        // The flag belongs to the window's renderer and not to the scene, so the old value is kept
        // and put back after the draw.
        bool before = WithWindow(window => window.Renderer.Multisamples);
        WithWindow(window => window.Renderer.Multisamples = multisampled);
        Texture picture = Draw($"Invert{point}");
        WithWindow(window => window.Renderer.Multisamples = before);

        AssertNear(Yellow, ColorAt(picture, OnNothing));
        // The comparison relies on PassPoint values rising in drawing order.
        AssertNear(point >= PassPoint.AfterSolids ? Color.Cyan : Color.Red, ColorAt(picture, hidden));
        AssertNear(point >= PassPoint.AfterBlended ? Magenta : Color.Green, ColorAt(picture, OnBlended));
    }

    /// <summary>
    /// With two passes, 7 is clamped to 1 and draws the second alone, while -5 is clamped to -1 and
    /// draws both in order. The second pass discards the left half, which then shows blue for 7 and
    /// the red of the first pass for -5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(7, 1, 0, 1, 1)]
    [InlineData(-5, -1, 1, 1, 0)]
    public void The_pass_index_is_clamped_and_picks_the_passes_drawn(int index, int clamped, float red, float green, float blue)
    {
        Material effect = new()
        {
            Shader = new()
            {
                IsBlended = true,
                Passes =
                [
                    "void main() { result = vec4(1, 0, 0, 1); }",
                    "void main() { result = vec4(0, 1, 0, 1); if (texturePoint.x < 0.5) discard; }",
                ],
            },
        };
        // The effect never samples this source. Its small size must not limit the area drawn.
        var source = new RenderTexture(4, 4);
        Blit blit = Add(new()
        {
            blitMaterial = effect,
            blitMaterialPassIndex = index,
            srcType = Target.RenderTextureObject,
            srcTextureObject = source,
        });

        Texture picture = Draw();

        Assert.Equal(clamped, blit.settings.blitMaterialPassIndex);
        // Column 10 lies in the left half, where the second pass discards, and column 530 in the
        // right half, where it paints green.
        AssertNear(new(red, 0, blue), picture[10, 10]);
        AssertNear(new(1 - green, green, 0), picture[530, 10]);
    }

    /// <summary>
    /// The cube's red of 1 is stored as 4 and divided by 4 again. Bytes cut it to 1, which gives
    /// 0.25, while floats keep the 4 and give 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 1)]
    public void A_named_destination_is_read_by_later_shaders_in_the_format_asked_for(bool floats, float red)
    {
        // The format is Floats in both cases, so the false case also shows that it has no effect
        // without overrideGraphicsFormat. No dstTextureId is given, and the next shader finds the
        // result under _BlitPassTexture.
        Add(new()
        {
            blitMaterial = Effect("void main() { result = texture(picture, texturePoint) * 4; }"),
            dstType = Target.TextureID,
            overrideGraphicsFormat = floats,
            graphicsFormat = ColorFormat.Floats,
        });
        Material dim = Effect("""
            uniform sampler2D _BlitPassTexture;
            void main() { result = texture(_BlitPassTexture, texturePoint) / 4; }
            """);
        Add(new() { blitMaterial = dim });

        AssertNear(new Color(red, 0, 0), ColorAt(Draw(), OnSolid));
    }

    [Theory]
    [InlineData(Target.TextureID)]
    [InlineData(Target.RenderTextureObject)]
    public void A_picture_can_go_out_to_another_target_and_come_back(Target via)
    {
        var texture = new RenderTexture(135, 240);
        // Both the name and the texture are filled in, and the target type decides which one is
        // used. The camera's picture must stay red, as the inverted copy goes elsewhere.
        Add(new() { blitMaterial = Effect(Invert), dstType = via, dstTextureId = "_Aside", dstTextureObject = texture });
        AssertNear(Color.Red, ColorAt(Draw(), OnSolid));

        // The first blit still runs in the second draw and refills the target before this one
        // copies it back.
        Add(new() { blitMaterial = Effect(Copy), srcType = via, srcTextureId = "_Aside", srcTextureObject = texture });

        AssertNear(Color.Cyan, ColorAt(Draw(), OnSolid));
    }

    [Fact]
    public void An_effect_can_read_depths_normals_and_the_place_of_the_camera()
    {
        // From here both the top and the front of the cube are in view. The camera's height of 6
        // comes back as 0.6 in the blue channel.
        camera.Transform.Position = new(0, 6, -8);
        camera.Transform.LookAt(Vector3.Zero);
        camera.FarClip = 20;
        // The red channel is the depth as a share of the far clip of 20. The green one tells
        // world-space normals apart: up (0, 1, 0) gives 0.25 and the front (0, 0, -1) gives 0.75.
        Material effect = Effect("""
            uniform sampler2D _CameraDepthNormalsTexture;
            uniform mat4 _InverseView;
            void main()
            {
                vec4 surface = texture(_CameraDepthNormalsTexture, texturePoint);
                result = vec4(surface.a / 20, surface.y * 0.25 - surface.z * 0.75, _InverseView[3].y / 10, 1);
            }
            """);
        Add(new()
        {
            Event = PassPoint.AfterBlended,
            blitMaterial = effect,
            requireDepthNormals = true,
            setInverseViewMatrix = true,
        });

        Texture picture = Draw();

        Vector3 onTop = new(-1, 2.5f, 0);
        AssertNear(new Color(camera.WorldToViewport(onTop).Z / 20, 0.25f, 0.6f), ColorAt(picture, onTop), 0.01f);
        AssertNear(new Color(camera.WorldToViewport(OnSolid).Z / 20, 0.75f, 0.6f), ColorAt(picture, OnSolid), 0.01f);
        // The translucent quad leaves no depth or normal, so its pixel holds the far clip, 20 / 20
        // = 1, and a green of 0.
        AssertNear(new Color(1, 0, 0.6f), ColorAt(picture, OnBlended));
    }

    [Fact]
    public void Blits_that_cannot_run_say_why_and_leave_the_picture_alone()
    {
        Blit empty = Add(new() { blitMaterialPassIndex = 7 });
        Add(new() { blitMaterial = Effect("void main() { result = smudge; }") });
        Add(new() { blitMaterial = Effect(Invert), srcType = Target.TextureID, srcTextureId = "_Nowhere" });

        // Two draws, yet the errors below must number exactly two, so each broken blit reports its
        // error once and not again on the next draw.
        Draw();
        Texture picture = Draw();

        AssertNear(Color.Red, ColorAt(picture, OnSolid));
        // Even without a material the index 7 is brought down, here to 1.
        Assert.Equal((1, ColorFormat.Bytes), (empty.settings.blitMaterialPassIndex, empty.settings.graphicsFormat));
        Assert.StartsWith("Missing Blit Material. Blit blit pass will not execute.", LoggedAt(LogLevel.Warning)[0]);
        Assert.Collection(LoggedAt(LogLevel.Error),
            line => Assert.Contains("smudge", line),
            line => Assert.Contains("_Nowhere", line));
    }

    static void Show(Mesh mesh, Shader shader, Color color, Vector3 at) =>
        Place(new MeshRenderer { Mesh = mesh, SharedMaterial = new() { Shader = shader, Color = color } }, at);

    static Material Effect(string pass) => new() { Shader = new() { Passes = [pass] } };

    /// <summary>
    /// Blits at the same point run in the order they are added. The blit is returned so that a test
    /// can read the settings as the pipeline has changed them.
    /// </summary>
    static Blit Add(BlitSettings settings)
    {
        var blit = new Blit { settings = settings };
        RenderPipeline.Add(blit);
        return blit;
    }
}
