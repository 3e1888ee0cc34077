namespace MosaicRoll.Platform;

/// <summary>A way of drawing surfaces. The built-in ones multiply the texture, material, vertex and instance colours.</summary>
public sealed class Shader : Asset
{
    /// <summary>Solid, shaded by the light, and in the shadow of other things.</summary>
    public static Shader Lit { get; } = new() { Name = nameof(Lit), IsLit = true };

    /// <summary>Solid and evenly bright.</summary>
    public static Shader Unlit { get; } = new() { Name = nameof(Unlit) };

    /// <summary>Evenly bright, seen from both sides, and blended by its alpha over whatever is behind it.</summary>
    public static Shader Translucent { get; } = new() { Name = nameof(Translucent), IsBlended = true };

    /// <summary>Lit surfaces are shaded by the light and receive shadows.</summary>
    public bool IsLit { get; init; }

    /// <summary>Blended surfaces are drawn after the solid ones, hide nothing behind them and cast no shadow.</summary>
    public bool IsBlended { get; init; }

    /// <summary>
    /// A custom shader's GLSL 3.30 fragment shaders, drawn in order. Each has these declared for it: <c>picture</c> (the
    /// material's texture, or the source of a blit), <c>texturePoint</c>, <c>color</c> (lit if the shader is, but never
    /// shadowed) and the output <c>result</c>. The uniforms that it declares itself are filled by name: a <c>float</c> from
    /// the material, a <c>mat4</c> from the global matrices and a <c>sampler2D</c> from the camera's temporary targets.
    /// </summary>
    public string[] Passes { get; init; } = [];

    public bool IsCustom => Passes.Length > 0;
}
