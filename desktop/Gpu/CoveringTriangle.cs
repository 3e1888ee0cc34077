namespace MosaicRoll.Desktop;

/// <summary>One triangle that covers the whole surface, so that a fragment shader runs for every pixel.</summary>
sealed class CoveringTriangle(GL gl)
{
    public const string VertexSource = """
        uniform vec4 tint;
        out vec2 texturePoint;
        out vec4 color;
        void main()
        {
            texturePoint = vec2(gl_VertexID == 1 ? 2 : 0, gl_VertexID == 2 ? 2 : 0);
            color = tint;
            gl_Position = vec4(texturePoint * 2 - 1, 0, 1);
        }
        """;

    readonly uint noVertices = gl.GenVertexArray();

    public void Draw()
    {
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
