namespace Quorvel;

/// <summary>The pooled effect for one kind of death.</summary>
public sealed class ParticlePersonDeadItem<T> where T : struct, Enum
{
    public T type;

    /// <summary>The effect's template.</summary>
    public SceneObject Obj = null!;

    /// <summary>Whether to make <see cref="defaultCount"/> copies ahead of time.</summary>
    public bool defaultCreate;

    public int defaultCount = 10;
}
