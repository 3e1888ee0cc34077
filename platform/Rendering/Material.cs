namespace MosaicRoll.Platform;

/// <summary>The look of a surface: a shader and the values it draws with.</summary>
public sealed class Material : Asset
{
    Dictionary<string, float>? floats;

    public static Material Default { get; } = new() { Name = nameof(Default) };

    public Shader Shader { get; set; } = Shader.Lit;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>A built-in shader has one pass.</summary>
    public int PassCount => Math.Max(Shader.Passes.Length, 1);

    /// <summary>A sub-mesh that has no material of its own is drawn with the first, or else the default.</summary>
    public static Material ForSubMesh(Material[] materials, int subMesh) =>
        subMesh < materials.Length ? materials[subMesh] : materials.Length > 0 ? materials[0] : Default;

    /// <summary>The value that a custom shader reads under a name; 0 until it is set.</summary>
    public float GetFloat(string name) => floats?.GetValueOrDefault(name) ?? 0;

    public void SetFloat(string name, float value) => (floats ??= [])[name] = value;

    /// <summary>A material that looks the same and can be changed on its own.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = floats is null ? null : new(floats);
        return copy;
    }
}
