namespace MosaicRoll.Desktop;

/// <summary>The size of a surface in pixels, and the samples it keeps of each; 0 for a plain surface.</summary>
readonly record struct SurfaceFormat(int Width, int Height, int Samples = 0)
{
    /// <summary>Keeps apart scratch surfaces that are alike but in use at the same time.</summary>
    public string? Name { get; init; }

    public ColorFormat Colors { get; init; } = ColorFormat.Bytes;

    public bool HasDepth { get; init; } = true;

    public TextureFilter Filter { get; init; } = TextureFilter.Smooth;
}

/// <summary>Colour and depth to draw into: the window's own, or buffers off the screen.</summary>
sealed class Surface : IDisposable
{
    const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    readonly GL gl;
    readonly uint framebuffer, depth, sampledColor, picture, ownTexture;

    /// <summary>Makes an off-screen surface, whose colour goes to <paramref name="texture"/> if one is given.</summary>
    public Surface(GL gl, SurfaceFormat format, uint texture = 0) : this(gl)
    {
        Format = format;
        gl.BindFramebuffer(Both, framebuffer = gl.GenFramebuffer());
        if (format.HasDepth)
            depth = AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
        if (format.Samples > 0)
        {
            sampledColor = AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
            return;
        }

        if (texture == 0)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture = ownTexture = gl.GenTexture());
            GpuTexture.Define(
                gl, format.Width, format.Height, pixels: default, format.Filter == TextureFilter.Smooth, mipmaps: false,
                format.Colors == ColorFormat.Floats ? InternalFormat.Rgba32f : InternalFormat.Rgba8);
        }
        gl.FramebufferTexture2D(Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, picture = texture, 0);
    }

    /// <summary>Stands for the window, at the size of <see cref="Screen"/> until it is told another.</summary>
    public Surface(GL gl) => (this.gl, Format) = (gl, new(Screen.Width, Screen.Height));

    public SurfaceFormat Format { get; private set; }

    /// <summary>Sets the size that the window's surface is drawn at, as a frame found the screen.</summary>
    public void ResizeWindow(int width, int height)
    {
        if (framebuffer == 0)
            Format = new(width, height);
    }

    /// <summary>Sends what is drawn from now on here.</summary>
    public void Bind()
    {
        gl.BindFramebuffer(Both, framebuffer);
        gl.Viewport(0, 0, (uint)Format.Width, (uint)Format.Height);
    }

    public void BindAndClear(Color color)
    {
        Bind();
        gl.DepthMask(true);
        gl.ClearColor(color.R, color.G, color.B, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Makes the picture of a plain off-screen surface the texture that shaders read.</summary>
    public void BindAsTexture() => gl.BindTexture(TextureTarget.Texture2D, picture);

    /// <summary>Copies the picture to a surface of the same size, averaging the samples of each pixel.</summary>
    public void CopyTo(Surface target)
    {
        var (width, height, _) = Format;
        target.Bind();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public Texture ReadPixels()
    {
        var (width, height, _) = Format;
        var bytes = new byte[width * height * 4];
        Bind();
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bytes.AsSpan());
        return new(width, height, (x, y) =>
        {
            int at = (y * width + x) * 4;
            return new(bytes[at] / 255f, bytes[at + 1] / 255f, bytes[at + 2] / 255f);
        });
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteRenderbuffer(sampledColor);
        gl.DeleteTexture(ownTexture);
    }

    uint AttachBuffer(FramebufferAttachment slot, InternalFormat storage)
    {
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Buffer, buffer);
        gl.RenderbufferStorageMultisample(Buffer, (uint)Format.Samples, storage, (uint)Format.Width, (uint)Format.Height);
        gl.FramebufferRenderbuffer(Both, slot, Buffer, buffer);
        return buffer;
    }
}
