namespace MosaicRoll.Desktop;

/// <summary>Draws a frame with OpenGL: each camera's shadows and view, then the overlay. Its GPU objects go with the context.</summary>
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
    readonly Surface window;
    readonly DrawList list = new();
    readonly List<Camera> cameras = [];

    public FrameRenderer(GL gl)
    {
        (this.gl, assets) = (gl, new(gl));
        var customPrograms = new CustomPrograms(gl);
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

        bool smooth = Quality.Current.AntiAliasing;
        Surface canvas = smooth ? assets.Borrow(target.Format with { Samples = Multisamples ? Samples : 0 }) : target;
        canvas.BindAndClear(camera.Background);
        scenePass.Draw(list, shadows);

        if (smooth && Multisamples)
        {
            // Samples can be averaged only into the very same pixel format, which the window need not have.
            Surface averaged = assets.Borrow(target.Format);
            canvas.CopyTo(averaged);
            averaged.CopyTo(target);
        }
        else if (smooth)
        {
            smoothingPass.Draw(canvas, target);
        }
    }
}
