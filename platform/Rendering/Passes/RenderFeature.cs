namespace MosaicRoll.Platform;

/// <summary>Adds passes of its own to every camera's frame, once it is listed with <see cref="RenderPipeline.Add"/>.</summary>
public abstract class RenderFeature : Asset
{
    /// <summary>Builds the passes from the feature's settings.</summary>
    public abstract void Create();

    /// <summary>Runs before each camera draws, to enqueue the passes that this frame needs.</summary>
    public abstract void AddRenderPasses(CameraFrame frame);
}
