namespace MosaicRoll.Platform;

/// <summary>The frame that a camera is drawing, as features and passes see it. An exception in one of them is logged.</summary>
public sealed class CameraFrame(IRenderDevice device)
{
    readonly List<RenderPass> passes = [];
    readonly HashSet<(string Buffer, string Source, string Destination)> reported = [];

    public Camera Camera { get; private set; } = null!;

    /// <summary>What the camera's own picture is like.</summary>
    public TargetDescription Description => new((int)Camera.PixelSize.X, (int)Camera.PixelSize.Y, ColorFormat.Bytes, HasDepth: true);

    public bool HasPasses => passes.Count > 0;

    public bool NeedsDepthNormals => passes.Exists(static pass => pass.NeedsDepthNormals);

    public void Enqueue(RenderPass pass) => passes.Add(pass);

    /// <summary>Carries out commands at once. A blit that cannot be done ends them, and is reported the first time.</summary>
    public void Execute(CommandBuffer commands)
    {
        if (commands.RunUntilFailure(device) is var (source, destination)
            && reported.Add((commands.Name, $"{source}", $"{destination}")))
            DebugLog.Error($"\"{commands.Name}\" cannot blit from {source} to {destination}: one is missing, or they are the same.");
    }

    /// <summary>Called by the renderer, to collect the passes of all features.</summary>
    public void Begin(Camera camera)
    {
        Camera = camera;
        foreach (RenderFeature feature in RenderPipeline.Features)
            DebugLog.Guard(static call => call.feature.AddRenderPasses(call.frame), (feature, frame: this));
    }

    /// <summary>Called by the renderer as it reaches each point.</summary>
    public void RunPasses(PassPoint point)
    {
        foreach (RenderPass pass in passes)
        {
            if (pass.Point == point)
                DebugLog.Guard(static call => call.pass.Execute(call.frame), (pass, frame: this));
        }
    }

    /// <summary>Called by the renderer, to let the passes clean up.</summary>
    public void End()
    {
        foreach (RenderPass pass in passes)
        {
            using var commands = CommandBuffer.Take(nameof(RenderPass.FrameCleanup));
            DebugLog.Guard(static call => call.pass.FrameCleanup(call.commands), (pass, commands));
            Execute(commands);
        }
        passes.Clear();
        Camera = null!;
    }
}
