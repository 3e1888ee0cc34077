/*
 * Turns each overlay quad into six corners in screen pixels and draws them in the order given. The
 * constructor makes one program, vertex array and buffer, and each Draw rebuilds the corner list
 * and sends it afresh. The caller binds the surface first, as Draw itself chooses none.
 */
using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>Blends the overlay over the bound surface, in one call for each run of quads that share a texture.</summary>
sealed class OverlayPass
{
    const int CornersPerQuad = 6;

    /// <summary>
    /// Pixels count from the lower left corner: on a screen 800 wide, x = 0 becomes -1, 400 becomes
    /// 0 and 800 becomes 1.
    /// </summary>
    const string VertexSource = """
        layout(location = 0) in vec4 pixelAndUv;
        layout(location = 1) in vec4 tint;
        uniform vec2 screenSize;
        out vec2 uv;
        flat out vec4 color;
        void main()
        {
            gl_Position = vec4(pixelAndUv.xy / screenSize * 2 - 1, 0, 1);
            uv = pixelAndUv.zw;
            color = tint;
        }
        """;

    const string FragmentSource = """
        uniform sampler2D picture;
        in vec2 uv;
        flat in vec4 color;
        out vec4 result;
        void main() { result = color * texture(picture, uv); }
        """;

    static readonly Vector2[] UnitQuad = [new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)];

    readonly GL gl;
    readonly GpuAssets assets;
    readonly GpuProgram program;
    readonly uint vertexArray, buffer;
    readonly List<Corner> corners = [];

    public unsafe OverlayPass(GL gl, GpuAssets assets)
    {
        (this.gl, this.assets, program) = (gl, assets, new(gl, VertexSource, FragmentSource));
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer = gl.GenBuffer());
        for (uint slot = 0; slot < 2; slot++)
        {
            // Slot 0 reads the pixel and UV from byte 0 and slot 1 the color from byte 16, so the
            // fields of Corner must keep their order and be plain floats.
            gl.VertexAttribPointer(slot, 4, GLEnum.Float, false, (uint)sizeof(Corner), (void*)(slot * sizeof(Vector4)));
            gl.EnableVertexAttribArray(slot);
        }
    }

    public void Draw(ReadOnlySpan<OverlayQuad> quads, Vector2 screenSize)
    {
        corners.Clear();
        foreach (ref readonly OverlayQuad quad in quads)
        {
            foreach (Vector2 share in UnitQuad)
            {
                Vector2 pixel = quad.Origin + quad.Across * share.X + quad.Up * share.Y;
                corners.Add(new(pixel, quad.Uv.Min + quad.Uv.Size * share, quad.Color));
            }
        }

        gl.SetMode(DrawMode.Overlay);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Corner>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.StreamDraw);
        program.Use();
        program.Set("screenSize", screenSize);
        // A run ends where the texture changes or the quads do. With textures A, A, B it draws 12
        // corners from 0, then 6 from 12. Only neighbours are joined, which keeps the order that
        // blending depends on; without quads nothing is drawn.
        for (int first = 0, end = 1; first < quads.Length; end++)
        {
            if (end < quads.Length && quads[end].Texture == quads[first].Texture)
                continue;

            assets.Bind(quads[first].Texture);
            gl.DrawArrays(PrimitiveType.Triangles, first * CornersPerQuad, (uint)((end - first) * CornersPerQuad));
            first = end;
        }
    }

    readonly record struct Corner(Vector2 Pixel, Vector2 Uv, Color Color);
}
