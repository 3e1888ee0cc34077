using System.Runtime.CompilerServices;

namespace MosaicRoll.Desktop;

/// <summary>Compiles the passes of custom shaders when they are first needed, and gives them the values that they declare.</summary>
sealed class CustomPrograms(GL gl, TemporaryTargets temporaries)
{
    // The line number is reset so that the compiler's log counts the lines as the shader's author does.
    const string Declarations = """
        uniform sampler2D picture;
        in vec2 texturePoint;
        in vec4 color;
        out vec4 result;
        #line 1

        """;

    readonly Dictionary<(string Vertex, string Pass), GpuProgram> compiled = [];
    readonly ConditionalWeakTable<Shader, ShaderException> broken = [];

    /// <summary>Puts a pass of a material's shader in use behind a vertex shader; null if the shader does not compile.</summary>
    public GpuProgram? Use(Material material, int pass, string vertexSource, Surface? drawnInto = null)
    {
        if (Find(material.Shader, pass, vertexSource) is not { } program)
            return null;

        // Every value is set, as the program still holds those of the last material drawn with it.
        program.Use();
        int unit = ShadowPass.Unit;
        foreach (var (name, type) in program.Uniforms)
        {
            if (type == UniformType.Float)
                program.Set(name, material.GetFloat(name));
            else if (type == UniformType.FloatMat4)
                program.Set(name, RenderPipeline.GlobalMatrix(name));
            else if (type == UniformType.Sampler2D && name != "picture")
                program.Set(name, BindTemporary(name, ++unit, drawnInto));
        }
        return program;
    }

    /// <summary>A target that is missing, or is being drawn into, reads as black.</summary>
    int BindTemporary(string name, int unit, Surface? drawnInto)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (temporaries.Find(name) is { } surface && surface != drawnInto)
            surface.BindAsTexture();
        else
            gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        return unit;
    }

    GpuProgram? Find(Shader shader, int pass, string vertexSource)
    {
        var key = (vertexSource, shader.Passes[pass]);
        if (compiled.TryGetValue(key, out GpuProgram? program) || broken.TryGetValue(shader, out _))
            return program;

        try
        {
            return compiled[key] = new(gl, vertexSource, Declarations + shader.Passes[pass]);
        }
        catch (ShaderException failure)
        {
            broken.Add(shader, failure);
            DebugLog.Error($"Pass {pass} of the shader \"{shader.Name}\" did not compile: {failure.Message}");
            return null;
        }
    }
}
