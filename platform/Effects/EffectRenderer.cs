namespace MosaicRoll.Platform;

/// <summary>A renderer of flat shapes, which are translucent and seen from both sides unless it is given a material.</summary>
public abstract class EffectRenderer : Renderer
{
    static readonly Material Blended = new() { Name = nameof(Blended), Shader = Shader.Translucent };

    private protected EffectRenderer() => SharedMaterial = Blended;

    /// <summary>Multiplies the material's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The direction from a point to the camera, of no particular length.</summary>
    private protected static Vector3 TowardsViewer(Camera camera, Vector3 point) =>
        camera.Orthographic ? -camera.Transform.Forward : camera.Transform.Position - point;

    /// <summary>From the middle of a ribbon to its left edge, for one that runs <paramref name="along"/>.</summary>
    private protected static Vector3 ToLeftEdge(Vector3 along, Vector3 facing, float width) =>
        Vector3.Cross(along, facing).Normalized() * (width / 2);
}
