namespace MosaicRoll.Platform;

/// <summary>The points of a camera's frame at which passes run, in order.</summary>
public enum PassPoint
{
    /// <summary>The camera's picture holds only its background.</summary>
    BeforeSolids = 200,
    AfterSolids = 300,

    /// <summary>The whole scene is drawn. The interface comes later, and no pass touches it.</summary>
    AfterBlended = 400,
}

/// <summary>Work done at one point of a camera's frame. Passes at the same point run in the order of their enqueueing.</summary>
public abstract class RenderPass(PassPoint point)
{
    public PassPoint Point => point;

    /// <summary>Asks for <see cref="RenderTarget.DepthNormals"/> to be drawn before any pass runs.</summary>
    public bool NeedsDepthNormals { get; protected set; }

    public abstract void Execute(CameraFrame frame);

    /// <summary>Records what is to be done at the end of the camera's frame.</summary>
    public abstract void FrameCleanup(CommandBuffer commands);
}
