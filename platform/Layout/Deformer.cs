namespace MosaicRoll.Platform;

/// <summary>One change of shape, applied by the <see cref="MeshDeformer"/> on the same object.</summary>
public abstract class Deformer : Component
{
    /// <summary>How strong the change is; 0 is none.</summary>
    public float Amount
    {
        get;
        set
        {
            if (field != value)
                TellHost();
            field = value;
        }
    }

    internal abstract Vector3 Move(Vector3 vertex);

    protected override void OnEnable() => TellHost();

    protected override void OnDisable() => TellHost();

    void TellHost() => SceneObject?.Get<MeshDeformer>()?.IsStale = true;
}

/// <summary>Makes a mesh lumpy, moving each vertex by up to the amount along each axis.</summary>
public sealed class NoiseDeformer : Deformer
{
    // Waves that run askew to the axes and to each other. They depend on the place alone, so seams stay closed.
    static readonly Matrix4x4 Waves = new(3.1f, 9.7f, -7.3f, 0, 8.9f, -2.3f, 6.1f, 0, -6.7f, 5.3f, 4.3f, 0, 1, 2, 4, 1);

    internal override Vector3 Move(Vector3 vertex) => vertex + Vector3.Sin(Vector3.Transform(vertex, Waves)) * Amount;
}

/// <summary>Makes a mesh taller by a share of its height, or squashes it if that is negative, and keeps its volume.</summary>
public sealed class StretchDeformer : Deformer
{
    const float Flattest = 0.01f;

    internal override Vector3 Move(Vector3 vertex)
    {
        float height = Math.Max(1 + Amount, Flattest), girth = 1 / MathF.Sqrt(height);
        return vertex * new Vector3(girth, height, girth);
    }
}
