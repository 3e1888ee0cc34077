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
    readonly DrawList list = new();
    readonly List<Camera> cameras = [];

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

    public void DrawToWindow() => Draw(window);

    /// <summary>Draws off the screen, where no other window can cover the picture, and reads it back.</summary>
    public Texture DrawToTexture()
    {
        using var surface = new Surface(gl, window.Format);
        Draw(surface);
        return surface.ReadPixels();
    }

    void Draw(Surface screen)
    {
        bool screenDrawn = false;
        foreach (Camera camera in CamerasByDepth())
        {
            DrawCamera(camera, camera.Target is { } texture ? assets.Bind(texture).Surface : screen);
            screenDrawn |= camera.Target is null;
        }

        if (screenDrawn)
            screen.Bind();
        else
            screen.BindAndClear(Color.Black);
        overlayPass.Draw(Overlay.Quads);

        cameras.Clear();
        list.Clear();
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

    void DrawCamera(Camera camera, Surface target)
    {
        list.Gather(camera);
        ShadowFit? shadows = list.HasShadows ? shadowPass.Draw(list) : null;
        frame.Begin(camera);
        if (frame.NeedsDepthNormals)
            depthNormalsPass.Draw(list, frame.Description);

        // Passes read the camera's picture, which they could not do from the window.
        bool smooth = Quality.Current.AntiAliasing;
        Surface canvas = passDevice.Canvas = smooth || frame.HasPasses
            ? assets.Borrow(target.Format with { Samples = smooth && Multisamples ? Samples : 0 })
            : target;
        canvas.BindAndClear(camera.Background);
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
