/*
 * Draws lines and cubes with shaders given as GLSL source and reads the colours back from the
 * picture. The constructor places a camera with a blue background, so blue at a sampled point
 * means that nothing was drawn there. Each test places its objects, calls Draw and samples world
 * points with ColorAt.
 */
namespace MosaicRoll.Tests.Desktop;

public sealed class CustomShaderTests : WindowTest
{
    /// <summary>
    /// step gives 1 while the fraction is at most 0.5, so the first half of each period is opaque
    /// and the rest clear.
    /// </summary>
    const string Dashes = """
        uniform float _Distance;
        void main() { result = vec4(color.rgb, step(fract(texturePoint.x * _Distance), 0.5)); }
        """;

    public CustomShaderTests() => PlaceMainCamera(new(0, 0, -10), Vector3.Zero).Background = Color.Blue;

    [Fact]
    public void Each_line_is_dashed_by_the_float_of_its_own_material()
    {
        var shared = new Material { Shader = new() { IsBlended = true, Passes = [Dashes] }, Color = Color.Red };
        shared.SetFloat("_Distance", 1);
        // OwnMaterial parts this line from the shared material, which must keep its 1 for the next
        // line.
        Line(y: 1, shared).OwnMaterial.SetFloat("_Distance", 4);
        Line(y: 0, shared);
        // _Distance is not set here, so it reads as 0, the fraction stays 0 and the line is solid.
        Line(y: -1, new() { Shader = shared.Shader, Color = Color.Red });

        Texture picture = Draw();

        Assert.Equal(["#.#.#.#.", "####....", "########"], new[] { 1, 0, -1 }.Select(y =>
            string.Concat(Enumerable.Range(0, 8).Select(i => ColorAt(picture, new(i / 2f - 1.75f, y, 0)).R > 0.5f ? '#' : '.'))));
    }

    [Fact]
    public void A_surface_is_drawn_with_each_pass_in_turn()
    {
        string[] passes =
        [
            "void main() { result = color * texture(picture, texturePoint); }",
            "void main() { if (texturePoint.x < 0.5) discard; result = vec4(0, 1, 0, 1); }",
        ];
        var material = new Material { Shader = new() { Passes = passes }, Color = Color.Red };
        Place(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = material });

        Texture picture = Draw();

        // The second pass discards the left half, so the first pass's red must still be there.
        AssertNear(Color.Red, ColorAt(picture, new(-0.25f, 0, -0.5f)));
        AssertNear(Color.Green, ColorAt(picture, new(0.25f, 0, -0.5f)));
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_and_the_rest_is_drawn()
    {
        Line(y: 1, new() { Shader = new() { Name = "Glitter", Passes = ["void main() { result = sparkle; }"] } });
        Line(y: 0, new() { Shader = Shader.Translucent, Color = Color.Red });

        // The extra frame would log the error again if the failure were not remembered.
        Draw();
        Texture picture = Draw();

        AssertNear(Color.Blue, ColorAt(picture, new(0, 1, 0)));
        AssertNear(Color.Red, ColorAt(picture, Vector3.Zero));
        Assert.Matches("(?s)Glitter.*sparkle", Assert.Single(LoggedAt(LogLevel.Error)));
    }

    static LineRenderer Line(float y, Material material) =>
        Place(new LineRenderer { Points = [new(-2, y, 0), new(2, y, 0)], Width = 0.3f, SharedMaterial = material });
}
