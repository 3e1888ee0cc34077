namespace MosaicRoll.Platform;

/// <summary>The look of a surface: a shader and the values it draws with.</summary>
public sealed class Material : Asset
{
    public static Material Default { get; } = new() { Name = nameof(Default) };

    public Shader Shader { get; set; } = Shader.Lit;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>A material that looks the same and can be changed on its own.</summary>
    public Material Copy() => (Material)MemberwiseClone();
}
