/*
 * Finds edges by brightness and averages two samples taken along them. FrameRenderer uses it to
 * bring a camera's canvas to its target when anti-aliasing is wanted without multisampling. Draw
 * reads the source as a texture while it fills the target, so the two must be different surfaces.
 */
namespace MosaicRoll.Desktop;

/// <summary>Anti-aliasing for when multisampling costs too much: copies a picture, blurring each edge along its own length.</summary>
sealed class EdgeSmoothingPass(GL gl)
{
    /// <summary>
    /// The two diagonal differences give a vector at right angles to the slope. At an upright edge,
    /// brighter by 0.5 on the right, both are 0.5, so along is (0, 1) and is scaled to 0.6 of a
    /// pixel.
    /// </summary>
    const string FragmentSource = """
        uniform sampler2D picture;
        uniform vec2 pixel;
        out vec4 result;

        float brightness(vec2 at) { return dot(texture(picture, at * pixel).rgb, vec3(0.3, 0.55, 0.15)); }

        void main()
        {
            vec2 here = gl_FragCoord.xy;
            float rising = brightness(here + vec2(0.5, 0.5)) - brightness(here - vec2(0.5, 0.5));
            float falling = brightness(here + vec2(0.5, -0.5)) - brightness(here - vec2(0.5, -0.5));
            vec2 along = vec2(falling - rising, rising + falling);

            // Faint slopes are shading and not edges: there the step shrinks to nothing and the pixel stays as it is.
            along *= 0.6 / max(length(along), 0.08);
            result = (texture(picture, (here + along) * pixel) + texture(picture, (here - along) * pixel)) / 2;
        }
        """;

    readonly GpuProgram program = new(gl, CoveringTriangle.VertexSource, FragmentSource);
    readonly CoveringTriangle triangle = new(gl);

    public void Draw(Surface source, Surface target)
    {
        target.Bind();
        source.BindAsTexture();
        gl.SetMode(DrawMode.Replace);
        program.Use();
        program.Set("pixel", Vector2.One / new Vector2(source.Format.Width, source.Format.Height));
        triangle.Draw();
    }
}
