namespace MosaicRoll.Desktop;

/// <summary>The GPU's copy of a texture.</summary>
sealed class GpuTexture(GL gl, Texture texture) : IDisposable
{
    const TextureTarget Flat = TextureTarget.Texture2D;

    readonly uint handle = gl.GenTexture();
    int? version;
    Surface? surface;

    /// <summary>The texture as something to draw into. It must have been bound once.</summary>
    public Surface Surface => surface ??= new(gl, new(texture.Width, texture.Height), handle);

    /// <summary>Gives the bound texture its storage and says how it is read.</summary>
    public static void Define(
        GL gl, int width, int height, ReadOnlySpan<byte> pixels, bool smooth, bool mipmaps,
        InternalFormat storage = InternalFormat.Rgba8, bool repeats = false)
    {
        gl.TexImage2D(Flat, 0, storage, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        GLEnum filter = smooth ? GLEnum.Linear : GLEnum.Nearest;
        SetSampling(gl, mipmaps ? GLEnum.LinearMipmapNearest : filter, filter, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (mipmaps)
            Mipmaps.Define(gl, width, height, pixels, storage);
    }

    public static void SetSampling(GL gl, GLEnum shrunk, GLEnum enlarged, GLEnum wrap)
    {
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)shrunk);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)enlarged);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>Binds the copy, first sending the texture again if it has changed and the copy is to follow it.</summary>
    public void Bind(bool follow = true)
    {
        gl.BindTexture(Flat, handle);
        if (version == texture.Version || (!follow && version is not null))
            return;

        version = texture.Version;
        bool smooth = texture.Filter == TextureFilter.Smooth;
        Define(gl, texture.Width, texture.Height, texture.Pixels, smooth, mipmaps: smooth && texture is not RenderTexture, repeats: texture.Repeats);
    }

    public void Dispose()
    {
        surface?.Dispose();
        gl.DeleteTexture(handle);
    }
}
