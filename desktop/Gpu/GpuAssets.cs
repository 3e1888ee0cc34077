namespace MosaicRoll.Desktop;

/// <summary>Keeps the GPU's copies of meshes and textures in step with the originals, and lends out buffers to draw into.</summary>
sealed class GpuAssets
{
    /// <summary>Long enough that something at the edge of the view is not sent again each time it shows.</summary>
    public const int FramesKept = 30;

    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<Texture, GpuTexture> textures;
    readonly GpuCache<SurfaceFormat, Surface> surfaces;

    /// <summary>Made on the thread that holds the context.</summary>
    public GpuAssets(GL gl)
    {
        meshes = new(_ => new(gl));
        textures = new(texture => new(gl, texture));
        surfaces = new(format => new(gl, format));

        // The GL looks each of its functions up at the first call, which allocates, and the first copies are freed in the
        // middle of play. The name 0 is ignored by every one of these, so asking for it now only looks them up.
        gl.DeleteVertexArray(0);
        gl.DeleteBuffers([0u]);
        gl.DeleteTexture(0);
        gl.DeleteFramebuffer(0);
        gl.DeleteRenderbuffer(0);
    }

    public GpuCounts Counts => new(meshes.Count, textures.Count, surfaces.Count);

    /// <summary>
    /// Whether the copies are held as they are, as the originals may be changing meanwhile on another thread: a copy is
    /// then sent only the first time it is used. Until the end of the frame.
    /// </summary>
    public bool Holding { get; private set; }

    /// <summary>Keeps the copies that there are as they stand until the end of the frame.</summary>
    public void Hold() => Holding = true;

    /// <summary>
    /// The copy of a mesh, sent again first if the mesh has changed, unless the copies are held. A copy that is
    /// <paramref name="kept"/> stays however long it lies unused.
    /// </summary>
    public GpuMesh Use(Mesh mesh, int mostInstances = 0, bool kept = false)
    {
        GpuMesh copy = kept ? meshes.Keep(mesh, out bool made) : meshes.Use(mesh, out made);
        if (made || !Holding)
            copy.Follow(mesh, mostInstances);
        return copy;
    }

    /// <summary>Makes a texture the one that shaders read, and returns its copy.</summary>
    public GpuTexture Bind(Texture texture)
    {
        GpuTexture copy = textures.Use(texture, out bool made);
        copy.Bind(follow: made || !Holding);
        return copy;
    }

    /// <summary>A scratch surface, shared with whoever else asks for the same format.</summary>
    public Surface Borrow(SurfaceFormat format) => surfaces.Use(format);

    /// <summary>A surface's picture with one sample a pixel: the surface itself, or a scratch copy.</summary>
    public Surface Averaged(Surface surface)
    {
        if (surface.Format.Samples == 0)
            return surface;

        Surface averaged = Borrow(surface.Format with { Samples = 0 });
        surface.CopyTo(averaged);
        return averaged;
    }

    public void EndFrame()
    {
        Holding = false;
        meshes.EndFrame();
        textures.EndFrame();
        surfaces.EndFrame();
    }
}

/// <summary>How many meshes, textures and scratch surfaces the GPU holds.</summary>
public readonly record struct GpuCounts(int Meshes, int Textures, int Surfaces);
