namespace MosaicRoll.Desktop;

/// <summary>Draws a camera's batches into the bound surface, one call each.</summary>
sealed class ScenePass(GL gl, GpuAssets assets, CustomPrograms customPrograms)
{
    /// <summary>The sun is turned up until level ground shows its true colour, but not for one lower than this.</summary>
    const float LowestSun = 0.5f;

    /// <summary>Shadows are looked up this many texels off a surface, which keeps it from shading itself.</summary>
    const float ShadowLift = 0.9f;

    /// <summary>How far from a point, in texels, its shadow is looked up. The further, the softer the edge.</summary>
    static readonly Vector2 ShadowBlur = new(1.2f, 0.4f);

    /// <summary>Our clip space has depths from 0 to 1, and OpenGL's from -1 to 1.</summary>
    static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>Shades as trails and particles do: one copy in it, scaled to nothing, stands in for them.</summary>
    static readonly Material Effects = new() { Name = nameof(Effects), Shader = Shader.Translucent };
    static readonly Instance[] Blank = [default];

    readonly SurfacePrograms programs = new(gl);
    readonly BatchDrawer drawer = new(assets);

    /// <summary>
    /// Whether the program that effects are drawn with has been drawn with. A driver without a GPU compiles its program for
    /// the way it draws at the first drawing, which takes as long as a frame; effects burst out in the middle of play, so a
    /// blank stands in for them in the first frame.
    /// </summary>
    bool effectsReady;

    /// <summary>Whether plain cubes in flat light have been drawn whole, as those near the camera are: see <see cref="BatchDrawer.PartBoxes"/>.</summary>
    bool wholeCubesReady;

    public static Matrix4x4 WorldToClip(in CameraView camera) => camera.WorldToView * camera.Projection * ToGlDepth;

    /// <summary>Draws either the solid batches or the blended ones.</summary>
    public void Draw(DrawList list, ShadowFit? shadows, bool blended)
    {
        CameraView camera = list.View;
        Matrix4x4 worldToClip = WorldToClip(camera);
        Vector4 viewer = BatchDrawer.From(camera);
        foreach (DrawBatch batch in list.Batches)
        {
            Shader shader = batch.Material.Shader;
            if (shader.IsBlended != blended || batch.Instances.IsEmpty)
                continue;

            // A texture cannot be read while it is being drawn into.
            Texture? texture = batch.Material.Texture;
            if (texture is not null && texture == camera.Target)
                continue;

            // A corner looks its shadow up just off its own face, so with shadows it cannot be shared.
            bool sharedCorners = shadows is null && BatchDrawer.IsPlainCube(batch);
            gl.SetMode(blended ? DrawMode.Blended : DrawMode.Solid);
            ReadOnlySpan<Instance> instances = batch.Instances;
            if (sharedCorners)
            {
                DrawBoxes(batch, drawer.PartBoxes(batch, camera, out instances), list, worldToClip, viewer);
                if (instances.IsEmpty && wholeCubesReady)
                    continue;

                // A cube that comes near the camera in the middle of play would wait for its program to be compiled.
                if (instances.IsEmpty)
                    instances = Blank;
                wholeCubesReady = true;
            }

            SurfaceFeatures features = FeaturesOf(batch.Material, drawer.MeshOf(batch, sharedCorners), shadows is not null)
                | (sharedCorners ? SurfaceFeatures.FlatFaces : SurfaceFeatures.None);
            if ((features & SurfaceFeatures.Textured) != 0)
                assets.Bind(texture ?? Texture.White);
            for (int pass = 0; pass < batch.Material.PassCount; pass++)
            {
                if (UseProgram(batch.Material, pass, features) is not { } program)
                    continue;

                program.Set("worldToClip", worldToClip);
                if (shader.IsLit)
                    SetLight(program, list.Sun, shadows);
                drawer.Draw(batch, instances, viewer, sharedCorners);
            }
        }
        if (blended && !effectsReady)
            DrawBlankEffect(worldToClip);
    }

    /// <summary>Plain cubes in flat light, drawn by <see cref="BatchDrawer.DrawBoxes"/>.</summary>
    void DrawBoxes(DrawBatch batch, ReadOnlySpan<Instance> cubes, DrawList list, in Matrix4x4 worldToClip, Vector4 viewer)
    {
        if (cubes.IsEmpty)
            return;

        bool lit = batch.Material.Shader.IsLit;
        GpuProgram program = programs[SurfaceFeatures.Boxes | (lit ? SurfaceFeatures.Lit : SurfaceFeatures.None)];
        program.Use();
        program.Set("worldToClip", worldToClip);
        program.Set("viewer", viewer);
        program.Set("viewerClip", Vector4.Transform(viewer, worldToClip));
        program.Set("halfSize", batch.Mesh.Bounds.Size.X / 2);
        if (lit)
            SetLight(program, list.Sun, shadows: null);
        drawer.DrawBoxes(cubes);
    }

    void DrawBlankEffect(in Matrix4x4 worldToClip)
    {
        GpuMesh mesh = assets.Use(Shapes.Quad);
        gl.SetMode(DrawMode.Blended);
        GpuProgram program = programs[FeaturesOf(Effects, mesh, shadows: false)];
        program.Use();
        program.Set("worldToClip", worldToClip);
        mesh.Draw(0, Blank, mirrored: false);
        effectsReady = true;
    }

    GpuProgram? UseProgram(Material material, int pass, SurfaceFeatures features)
    {
        if (material.Shader.IsCustom)
            return customPrograms.Use(material, pass, programs.VertexSourceFor(features));

        GpuProgram program = programs[features];
        program.Use();
        return program;
    }

    static SurfaceFeatures FeaturesOf(Material material, GpuMesh mesh, bool shadows)
    {
        bool lit = material.Shader.IsLit, custom = material.Shader.IsCustom;
        return If(lit, SurfaceFeatures.Lit) | If(lit && shadows && !custom, SurfaceFeatures.Shadowed)
            | If(lit && mesh.HasNormals, SurfaceFeatures.Normals) | If(mesh.HasColors, SurfaceFeatures.VertexColors)
            | If(custom || material.Texture is not null, SurfaceFeatures.Textured)
            | If(material.Shader.IsBlended, SurfaceFeatures.Blended);

        static SurfaceFeatures If(bool needed, SurfaceFeatures feature) => needed ? feature : SurfaceFeatures.None;
    }

    static void SetLight(GpuProgram program, in LightView light, ShadowFit? shadows)
    {
        Vector3 toSun = -light.Direction, sky = Rgb(light.SkyColor);
        program.Set("toSun", toSun);
        program.Set("sunColor", Rgb(light.Color) * (Vector3.One - sky) / Math.Max(toSun.Y, LowestSun));
        program.Set("skyColor", sky);
        program.Set("groundColor", Rgb(light.GroundColor));
        if (shadows is not { } fit)
            return;

        program.Set("shadowMap", ShadowPass.Unit);
        program.Set("worldToShadowMap", fit.WorldToMap);
        program.Set("shadowStrength", light.ShadowStrength);
        program.Set("shadowLift", ShadowLift * fit.TexelWidth);
        program.Set("shadowBlur", ShadowBlur / ShadowPass.Texels);
    }

    static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
