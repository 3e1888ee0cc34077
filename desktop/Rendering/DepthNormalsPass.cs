/*
 * Fills a temporary target with the direction that each solid surface faces and its depth in view
 * space. FrameRenderer runs it only when a camera's passes need it, before the picture is drawn. A
 * custom shader can then read the target through a sampler of the same name, until the temporaries
 * are released.
 */
namespace MosaicRoll.Desktop;

/// <summary>Draws <see cref="RenderTarget.DepthNormals"/>.</summary>
sealed class DepthNormalsPass(GL gl, GpuAssets assets, TemporaryTargets temporaries)
{
    const string VertexSource = GpuMesh.Inputs + """
        uniform mat4 worldToView, worldToClip;
        uniform bool hasNormals;
        out vec4 facingAndDepth;
        void main()
        {
            vec4 world = vec4(localToWorld * vec4(position, 1), 1);
            gl_Position = worldToClip * world;
            facingAndDepth = vec4(hasNormals ? worldNormal() : vec3(0, 1, 0), (worldToView * world).z);
        }
        """;

    /// <summary>
    /// Normals blended between corners can come out shorter than 1, so they are scaled back; the
    /// floor of 1e-10 keeps a zero normal from dividing by zero.
    /// </summary>
    const string FragmentSource = """
        in vec4 facingAndDepth;
        out vec4 result;
        void main() { result = vec4(facingAndDepth.xyz / max(length(facingAndDepth.xyz), 1e-10), facingAndDepth.w); }
        """;

    readonly BatchDrawer drawer = new(assets);
    GpuProgram? program;

    public void Draw(DrawList list, TargetDescription view)
    {
        CameraView camera = list.View;
        // Where nothing is drawn, a pixel keeps a zero normal and the far clip distance as its
        // depth.
        temporaries.Allocate(RenderTarget.DepthNormals.Name!, view with { Format = ColorFormat.Floats }, TextureFilter.Point)
            .BindAndClear(new(0, 0, 0, camera.FarClip));
        gl.SetMode(DrawMode.Solid);
        program ??= new(gl, VertexSource, FragmentSource);
        program.Use();
        program.Set("worldToView", camera.WorldToView);
        program.Set("worldToClip", ScenePass.WorldToClip(camera));
        foreach (DrawBatch batch in list.Batches)
        {
            if (batch.Instances.IsEmpty || batch.Material.Shader.IsBlended)
                continue;

            program.Set("hasNormals", drawer.MeshOf(batch).HasNormals ? 1 : 0);
            drawer.Draw(batch, batch.Instances, BatchDrawer.From(camera));
        }
    }
}
