/*
 * Builds a program from two GLSL sources, lists its active uniforms and sets them by name. The
 * constructor compiles, links and queries in that order, and a failed compile or link deletes the
 * program and throws with the driver's log. Each Set writes to whichever program is current in GL,
 * so Use must come first.
 */
namespace MosaicRoll.Desktop;

/// <summary>A compiled pair of GLSL shaders. Values are set on it while it is in use.</summary>
sealed class GpuProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];

    public GpuProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Abandon(gl.GetProgramInfoLog(handle));

        Uniforms = new (string, UniformType)[gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms)];
        for (uint i = 0; i < Uniforms.Length; i++)
            Uniforms[i] = (gl.GetActiveUniform(handle, i, out _, out UniformType type), type);

        // Leaves this program current, as the next line needs. The table's unit is then set once,
        // since a program keeps its uniform values.
        Use();
        Set("instanceTable", GpuMesh.TableUnit);
    }

    /// <summary>The values that the program reads.</summary>
    public (string Name, UniformType Type)[] Uniforms { get; }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    public void Set(string name, Color value) => gl.Uniform4(Locate(name), value.R, value.G, value.B, value.A);

    /// <summary>
    /// Untransposed, so each four floats in memory become one GLSL column.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    /// <summary>
    /// An unknown name gives -1, which is cached too, and GL ignores values set there.
    /// </summary>
    int Locate(string name) =>
        locations.TryGetValue(name, out int location) ? location : locations[name] = gl.GetUniformLocation(handle, name);

    void Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        gl.AttachShader(handle, shader);

        // It lives on for as long as the program does.
        gl.DeleteShader(shader);
        // The attached shader is only marked for deletion, so its status and log can still be
        // read.
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Abandon(gl.GetShaderInfoLog(shader));
    }

    /// <summary>
    /// Callers read the log before this deletes the program, which also frees its attached shaders.
    /// </summary>
    ShaderException Abandon(string log)
    {
        gl.DeleteProgram(handle);
        return new(log.Trim());
    }
}
