namespace MosaicRoll.Desktop;

/// <summary>Draws the shadow map: how far the light gets before something stops it.</summary>
sealed class ShadowPass
{
    public const int Texels = 1024;

    /// <summary>The map stays bound to this texture unit; pictures use the first, and temporary targets those above.</summary>
    public const int Unit = 1;

    /// <summary>Pushes sloping casters back as far as the soft filter reaches, so that they do not shade themselves.</summary>
    const float SlopeBias = 1.4f, FlatBias = 2;

    const string VertexSource = GpuMesh.Inputs + """
        uniform mat4 worldToMap;
        void main()
        {
            gl_Position = vec4((worldToMap * vec4(localToWorld * vec4(position, 1), 1)).xyz * 2 - 1, 1);
        }
        """;

    readonly GL gl;
    readonly BatchDrawer drawer;
    readonly GpuProgram program;
    readonly uint framebuffer;

    public unsafe ShadowPass(GL gl, GpuAssets assets)
    {
        const TextureTarget Flat = TextureTarget.Texture2D;
        (this.gl, drawer, program) = (gl, new(assets), new(gl, VertexSource, "void main() { }"));

        uint map = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0 + Unit);
        gl.BindTexture(Flat, map);
        gl.TexImage2D(Flat, 0, InternalFormat.DepthComponent32f, Texels, Texels, 0, PixelFormat.DepthComponent, PixelType.Float, null);
        GpuTexture.SetSampling(gl, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.TexParameter(Flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.ActiveTexture(TextureUnit.Texture0);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, Flat, map, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public ShadowFit Draw(DrawList list)
    {
        var fit = ShadowFit.For(list.View, list.Sun, list.Floor, Texels);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.SetMode(DrawMode.Solid);
        gl.Clear(ClearBufferMask.DepthBufferBit);

        // The outermost texels stay clear, as they stand for everything beyond the map.
        gl.Viewport(0, 0, Texels, Texels);
        gl.Scissor(1, 1, Texels - 2, Texels - 2);
        gl.Enable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(SlopeBias, FlatBias);
        program.Use();
        program.Set("worldToMap", fit.WorldToMap);
        foreach (DrawBatch batch in list.Batches)
        {
            if (!batch.ShadowCasters.IsEmpty)
                drawer.Draw(batch, batch.ShadowCasters, BatchDrawer.Along(list.Sun.Direction), sharedCorners: true);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.Disable(EnableCap.ScissorTest);
        return fit;
    }
}
