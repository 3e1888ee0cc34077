namespace MosaicRoll.Platform;

/// <summary>What carries out the commands of a <see cref="CommandBuffer"/>.</summary>
public interface IRenderDevice
{
    /// <inheritdoc cref="CommandBuffer.AllocateTemporary"/>
    void AllocateTemporary(string name, TargetDescription description, TextureFilter filter);

    /// <inheritdoc cref="CommandBuffer.ReleaseTemporary"/>
    void ReleaseTemporary(string name);

    /// <summary>Returns false, having drawn nothing, if the two are the same or either does not exist.</summary>
    bool Blit(RenderTarget source, RenderTarget destination, Material? material, int pass);
}
