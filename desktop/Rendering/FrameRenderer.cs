using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>
/// Draws a frame with OpenGL: each camera's shadows and view, then the overlay. Its GPU objects go with the context.
/// </summary>
sealed class FrameRenderer
{
    const int Samples = 4;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    readonly GL gl;
    readonly GpuAssets assets;
    readonly ShadowPass shadowPass;
    readonly ScenePass scenePass;
    readonly EdgeSmoothingPass smoothingPass;
    readonly OverlayPass overlayPass;
    readonly DepthNormalsPass depthNormalsPass;
    readonly TemporaryTargets temporaries;
    readonly PassDevice passDevice;
    readonly CameraFrame frame;
    readonly Surface window;
    readonly List<Camera> cameras = [];

    /// <summary>What each camera saw, by depth, and what was laid over them, when the frame was gathered.</summary>
    readonly List<DrawList> lists = [];
    readonly List<OverlayQuad> quads = [];
    int seen;
    Vector2 screenSize;

    public FrameRenderer(GL gl)
    {
        (this.gl, assets) = (gl, new(gl));
        temporaries = new(assets);
        var customPrograms = new CustomPrograms(gl, temporaries);
        (depthNormalsPass, passDevice) = (new(gl, assets, temporaries), new(gl, assets, customPrograms, temporaries));
        frame = new(passDevice);
        (shadowPass, scenePass) = (new(gl, assets), new(gl, assets, customPrograms));
        (smoothingPass, overlayPass) = (new(gl), new(gl, assets));
        window = new(gl);
        string device = gl.GetStringS(StringName.Renderer);
        Multisamples = !SoftwareRenderers.Any(device.Contains);
    }

    /// <summary>Whether anti-aliasing is done by multisampling, which a GPU does for next to nothing and a CPU does not.</summary>
    public bool Multisamples { get; set; }

    public GpuCounts Counts => assets.Counts;

    /// <summary>
    /// Whether the frame gathered last reads nothing more from the scene as it is drawn, so that the next frame can be
    /// updated meanwhile. Passes and shaders of the game's own read its state as they draw, and a camera may draw into a
    /// texture that the game then reads.
    /// </summary>
    public bool DrawsOnItsOwn { get; private set; }

    /// <summary>
    /// Takes from the scene what drawing it needs: what each camera sees, the overlay and the size of the screen. The
    /// meshes and textures are sent by <see cref="SendChanges"/>, which must come next, while the scene is still as it was.
    /// </summary>
    public void Gather()
    {
        seen = 0;
        DrawsOnItsOwn = !RenderPipeline.HasFeatures;
        foreach (Camera camera in CamerasByDepth())
        {
            if (seen == lists.Count)
                lists.Add(new());
            DrawList list = lists[seen++];
            list.Gather(camera);
            DrawsOnItsOwn &= list.View.Target is null && !HasCustomShaders(list);
        }
        cameras.Clear();
        quads.Clear();
        quads.AddRange(Overlay.Quads);
        screenSize = Screen.Size;
        window.ResizeWindow(Screen.Width, Screen.Height);
    }

    /// <summary>
    /// Brings the GPU's copies of the gathered frame's meshes and textures up to date, and holds them so until it has been
    /// drawn, if it <see cref="DrawsOnItsOwn"/>: from then on the scene may change. Any other frame sends them as it draws.
    /// </summary>
    public void SendChanges()
    {
        if (!DrawsOnItsOwn)
            return;

        for (int i = 0; i < seen; i++)
        {
            foreach (DrawBatch batch in lists[i].Batches)
            {
                if (!BatchDrawer.IsPlainCube(batch))
                    assets.Use(batch.Mesh, Math.Max(batch.Instances.Length, batch.ShadowCasters.Length));
                if (batch.Material.Texture is { } texture)
                    assets.Bind(texture);
            }
        }
        foreach (OverlayQuad quad in quads)
            assets.Bind(quad.Texture);
        assets.Hold();
    }

    /// <summary>Draws the frame gathered last into the window.</summary>
    public void DrawToWindow() => Draw(window);

    /// <summary>Draws the frame gathered last off the screen, where no other window can cover the picture, and reads it back.</summary>
    public Texture DrawToTexture()
    {
        using var surface = new Surface(gl, window.Format);
        Draw(surface);
        return surface.ReadPixels();
    }

    static bool HasCustomShaders(DrawList list)
    {
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Material.Shader.IsCustom)
                return true;
        }
        return false;
    }

    void Draw(Surface screen)
    {
        bool screenDrawn = false;
        for (int i = 0; i < seen; i++)
        {
            DrawList list = lists[i];
            DrawCamera(list, list.View.Target is { } texture ? assets.Bind(texture).Surface : screen);
            screenDrawn |= list.View.Target is null;
        }

        if (screenDrawn)
            screen.Bind();
        else
            screen.BindAndClear(Color.Black);
        overlayPass.Draw(CollectionsMarshal.AsSpan(quads), screenSize);

        for (int i = 0; i < seen; i++)
            lists[i].Clear();
        (seen, DrawsOnItsOwn) = (0, false);
        quads.Clear();
        assets.EndFrame();
    }

    List<Camera> CamerasByDepth()
    {
        cameras.Clear();
        foreach (Camera camera in Camera.Running)
        {
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            cameras.Insert(place, camera);
        }
        return cameras;
    }

    void DrawCamera(DrawList list, Surface target)
    {
        ShadowFit? shadows = list.HasShadows ? shadowPass.Draw(list) : null;
        frame.Begin(list.Camera);
        if (frame.NeedsDepthNormals)
            depthNormalsPass.Draw(list, frame.Description);

        // Passes read the camera's picture, which they could not do from the window.
        bool smooth = list.AntiAliasing;
        Surface canvas = passDevice.Canvas = smooth || frame.HasPasses
            ? assets.Borrow(target.Format with { Samples = smooth && Multisamples ? Samples : 0 })
            : target;
        canvas.BindAndClear(list.View.Background);
        RunPasses(PassPoint.BeforeSolids, canvas);
        scenePass.Draw(list, shadows, blended: false);
        RunPasses(PassPoint.AfterSolids, canvas);
        scenePass.Draw(list, shadows, blended: true);
        RunPasses(PassPoint.AfterBlended, canvas);
        frame.End();
        temporaries.ReleaseAll();

        // Samples can be averaged only into the very same pixel format, which the window need not have.
        if (smooth && !Multisamples)
            smoothingPass.Draw(canvas, target);
        else if (canvas != target)
            assets.Averaged(canvas).CopyTo(target);
    }

    void RunPasses(PassPoint point, Surface canvas)
    {
        if (!frame.HasPasses)
            return;

        frame.RunPasses(point);
        canvas.Bind();
    }
}
