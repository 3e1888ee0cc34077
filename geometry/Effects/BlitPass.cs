/*
 * Records the copy from source to destination through the material. Setup passes on the need for
 * depth normals before the pass is enqueued. Execute works out both ends from the settings and
 * allocates the temporary targets. FrameCleanup then decides what to release from the source and
 * destination that Execute left in the properties.
 */
namespace Quorvel;

/// <summary>The pass that a <see cref="Blit"/> adds to a camera's frame.</summary>
public sealed class BlitPass(PassPoint passEvent, BlitSettings settings, string tag) : RenderPass(passEvent)
{
    const string m_TemporaryColorTexture = "_TemporaryColorTexture";

    public Material? blitMaterial = settings.blitMaterial;

    /// <summary>
    /// Taken once at construction, so that allocation and release use one name even if the settings
    /// change in between.
    /// </summary>
    readonly string m_DestinationTexture = settings.dstTextureId;
    readonly string m_ProfilerTag = tag;

    /// <summary>How the temporary targets are read.</summary>
    public TextureFilter filterMode { get; set; } = TextureFilter.Point;

    public RenderTarget source { get; private set; }

    public RenderTarget destination { get; private set; }

    public void Setup() => NeedsDepthNormals = settings.requireDepthNormals;

    public override void Execute(CameraFrame frame)
    {
        using var commands = CommandBuffer.Take(m_ProfilerTag);
        TargetDescription description = frame.Description with { HasDepth = false };
        source = Resolve(settings.srcType, settings.srcTextureId, settings.srcTextureObject);
        destination = Resolve(settings.dstType, m_DestinationTexture, settings.dstTextureObject);

        if (settings.setInverseViewMatrix)
            commands.SetGlobalMatrix("_InverseView", frame.Camera.ViewToWorld);

        if (settings.dstType == Target.TextureID)
        {
            if (settings.overrideGraphicsFormat)
                description = description with { Format = settings.graphicsFormat };
            commands.AllocateTemporary(m_DestinationTexture, description, filterMode);
        }

        // With both types left at CameraColor, for example, the two ends are equal and the copy
        // takes the detour.
        if (source == destination)
        {
            // A picture cannot be read while it is being drawn into.
            var between = new RenderTarget(m_TemporaryColorTexture);
            commands.AllocateTemporary(m_TemporaryColorTexture, description, filterMode);
            commands.Blit(source, between, blitMaterial, settings.blitMaterialPassIndex);
            // Goes back without the material, so that the effect is applied only once.
            commands.Blit(between, destination);
        }
        else
        {
            commands.Blit(source, destination, blitMaterial, settings.blitMaterialPassIndex);
        }
        frame.Execute(commands);
    }

    public override void FrameCleanup(CommandBuffer commands)
    {
        if (settings.dstType == Target.TextureID)
            commands.ReleaseTemporary(m_DestinationTexture);
        // Mirrors the test in Execute, since the in-between target exists only when both ends were
        // equal.
        if (source == destination)
            commands.ReleaseTemporary(m_TemporaryColorTexture);
    }

    /// <summary>
    /// The name counts only for TextureID and the texture only for RenderTextureObject; any other
    /// type gives the camera's colour.
    /// </summary>
    static RenderTarget Resolve(Target type, string name, RenderTexture? texture) => type switch
    {
        Target.TextureID => new(name),
        Target.RenderTextureObject => new(Texture: texture),
        _ => RenderTarget.CameraColor,
    };
}
