/*
 * Ties the blit settings to the pass that does the drawing. Create limits the pass index and
 * builds the pass from the settings. AddRenderPasses then readies that same pass and enqueues it,
 * so Create has to run first.
 */
namespace Quorvel;

/// <summary>A full-screen effect: in every camera's frame, copies one picture into another through a material.</summary>
public sealed class Blit : RenderFeature
{
    public BlitSettings settings = new();
    public BlitPass blitPass = null!;

    public override void Create()
    {
        // With 3 passes the limit is 2, so an index of 5 becomes 2; without a material the limit
        // is 1.
        int highestPass = settings.blitMaterial?.PassCount - 1 ?? 1;
        settings.blitMaterialPassIndex = Math.Clamp(settings.blitMaterialPassIndex, CommandBuffer.AllPasses, highestPass);
        blitPass = new(settings.Event, settings, Name);
        if (settings.graphicsFormat == ColorFormat.None)
            settings.graphicsFormat = ColorFormat.Bytes;
    }

    public override void AddRenderPasses(CameraFrame frame)
    {
        if (settings.blitMaterial is null)
        {
            DebugLog.Warning($"Missing Blit Material. {nameof(Blit)} blit pass will not execute. "
                + "Check for missing reference in the assigned renderer.");
            return;
        }

        blitPass.Setup();
        frame.Enqueue(blitPass);
    }
}
