namespace MosaicRoll.Platform;

/// <summary>The look of a surface: a shader and the values it draws with.</summary>
public sealed class Material : Asset
{
    Dictionary<string, float>? floats;

    /// <summary>Rises with every change, so that a renderer knows when what it drew with is out of date.</summary>
    internal int Version { get; private set; }

    /// <summary>The renderers in still batches that draw with this material, which a change must take out of them.</summary>
    internal SettledUsers Settled { get; private set; } = new();

    public static Material Default { get; } = new() { Name = nameof(Default) };

    public Shader Shader { get; set => Change(ref field, value); } = Shader.Lit;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>A built-in shader has one pass.</summary>
    public int PassCount => Math.Max(Shader.Passes.Length, 1);

    /// <summary>A sub-mesh that has no material of its own is drawn with the first, or else the default.</summary>
    public static Material ForSubMesh(Material[] materials, int subMesh) =>
        subMesh < materials.Length ? materials[subMesh] : materials.Length > 0 ? materials[0] : Default;

    /// <summary>The value that a custom shader reads under a name; 0 until it is set.</summary>
    public float GetFloat(string name) => floats?.GetValueOrDefault(name) ?? 0;

    public void SetFloat(string name, float value)
    {
        (floats ??= [])[name] = value;
        Changed();
    }

    /// <summary>A material that looks the same and can be changed on its own.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = floats is null ? null : new(floats);
        copy.Settled = new();
        return copy;
    }

    void Change<T>(ref T part, T value)
    {
        part = value;
        Changed();
    }

    void Changed()
    {
        Version++;
        Settled.Unsettle();
    }
}
