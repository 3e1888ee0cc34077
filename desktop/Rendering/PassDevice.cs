/*
 * Copies pictures between the camera's canvas, textures and named temporary targets, through a
 * material's shader or unchanged. FrameRenderer sets Canvas for each camera before its passes run.
 * Blit looks up both ends with Find, then draws a covering triangle for each chosen pass, with
 * programs from CustomPrograms.
 */
namespace MosaicRoll.Desktop;

/// <summary>Carries out the commands of render passes with OpenGL.</summary>
sealed class PassDevice(GL gl, GpuAssets assets, CustomPrograms programs, TemporaryTargets temporaries) : IRenderDevice
{
    static readonly Material Copying = new()
    {
        Shader = new() { Name = nameof(Copying), Passes = ["void main() { result = texture(picture, texturePoint); }"] },
    };

    readonly CoveringTriangle triangle = new(gl);

    /// <summary>The scratch surface that the camera is drawing into.</summary>
    public Surface Canvas { get; set; } = null!;

    public void AllocateTemporary(string name, TargetDescription description, TextureFilter filter) =>
        temporaries.Allocate(name, description, filter);

    public void ReleaseTemporary(string name) => temporaries.Release(name);

    /// <summary>
    /// False means that nothing was drawn: an end was not found, or both are the same surface,
    /// which cannot be read while it is drawn into.
    /// </summary>
    public bool Blit(RenderTarget source, RenderTarget destination, Material? material, int pass)
    {
        if (Find(source) is not { } from || Find(destination) is not { } to || from == to)
            return false;

        assets.Averaged(from).BindAsTexture();
        to.Bind();

        // The picture goes on unchanged when the effect is missing, rather than leave a hole in the frame.
        if (material is null || !Draw(material, pass, to))
            Draw(Copying, 0, to);
        return true;
    }

    Surface? Find(RenderTarget target) => target switch
    {
        _ when target == RenderTarget.CameraColor => Canvas,
        { Texture: { } texture } => assets.Bind(texture).Surface,
        { Name: { } name } => temporaries.Find(name),
        _ => null,
    };

    /// <summary>
    /// Each pass reads the same source, not the output of the one before. The result is false if no
    /// pass was drawn, because the number fits none or the shader did not compile, and Blit then
    /// falls back to Copying.
    /// </summary>
    bool Draw(Material material, int chosenPass, Surface target)
    {
        bool drawn = false;
        gl.SetMode(material.Shader.IsBlended ? DrawMode.Overlay : DrawMode.Replace);
        for (int pass = 0; pass < material.Shader.Passes.Length; pass++)
        {
            bool chosen = chosenPass == pass || chosenPass == CommandBuffer.AllPasses;
            if (!chosen || programs.Use(material, pass, CoveringTriangle.VertexSource, target) is not { } program)
                continue;

            program.Set("tint", material.Color);
            triangle.Draw();
            drawn = true;
        }
        return drawn;
    }
}
