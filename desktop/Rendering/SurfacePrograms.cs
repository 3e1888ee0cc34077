namespace MosaicRoll.Desktop;

/// <summary>The work that a batch needs from the built-in shader. Whatever it does not need is compiled out.</summary>
[Flags]
enum SurfaceFeatures
{
    None = 0,
    Lit = 1,
    Shadowed = 2,
    Textured = 4,
    Normals = 8,
    VertexColors = 16,
    Blended = 32,

    /// <summary>Each face takes its colour from one corner, which it need not share with the faces beside it.</summary>
    FlatFaces = 64,
}

/// <summary>The built-in shaders, as one source that is compiled for each set of features when first needed.</summary>
sealed class SurfacePrograms(GL gl)
{
    // Light is worked out at the vertices: without a GPU every instruction spent on a pixel shows in the frame rate.
    const string VertexSource = GpuMesh.Inputs + """
        uniform mat4 worldToClip, worldToShadowMap;
        uniform vec3 toSun, sunColor, skyColor, groundColor;
        uniform float shadowStrength, shadowLift;
        #if FlatFaces
        flat
        #endif
        out vec4 color;
        out vec3 lostInShadow, shadowPoint;
        out vec2 texturePoint;

        void main()
        {
            vec3 world = localToWorld * vec4(position, 1);
            gl_Position = worldToClip * vec4(world, 1);
            color = instanceColor;
        #if VertexColors
            color *= vertexColor;
        #endif
        #if Textured
            texturePoint = uv;
        #endif
        #if Lit
            vec3 facing = vec3(0, 1, 0);
            #if Normals
                facing = worldNormal();
            #endif
            vec3 sun = sunColor * max(dot(facing, toSun), 0);
            #if Shadowed
                lostInShadow = color.rgb * sun * shadowStrength;
                shadowPoint = (worldToShadowMap * vec4(world + facing * shadowLift, 1)).xyz;
            #endif
            color.rgb *= mix(groundColor, skyColor, facing.y * 0.5 + 0.5) + sun;
        #endif
        }
        """;

    const string FragmentSource = """
        uniform sampler2D picture;
        uniform sampler2DShadow shadowMap;
        uniform vec2 shadowBlur;
        #if FlatFaces
        flat
        #endif
        in vec4 color;
        in vec3 lostInShadow, shadowPoint;
        in vec2 texturePoint;
        out vec4 result;

        void main()
        {
            result = color;
        #if Shadowed
            // Each read already blends four texels, and four reads on a tilted square cross an edge one by one.
            vec3 point = vec3(shadowPoint.xy, min(shadowPoint.z, 1));
            vec3 across = vec3(shadowBlur, 0), along = vec3(-shadowBlur.y, shadowBlur.x, 0);
            float open = texture(shadowMap, point + across) + texture(shadowMap, point - across)
                + texture(shadowMap, point + along) + texture(shadowMap, point - along);
            result.rgb -= lostInShadow * (1 - open / 4);
        #endif
        #if Textured
            result *= texture(picture, texturePoint);
        #endif
        #if !Blended
            result.a = 1;
        #endif
        }
        """;

    readonly Dictionary<SurfaceFeatures, GpuProgram> compiled = [];
    readonly Dictionary<SurfaceFeatures, string> vertexSources = [];

    public GpuProgram this[SurfaceFeatures features] => compiled.TryGetValue(features, out GpuProgram? program)
        ? program
        : compiled[features] = new(gl, VertexSourceFor(features), Defines(features) + FragmentSource);

    /// <summary>The vertex shader alone, which custom shaders share.</summary>
    public string VertexSourceFor(SurfaceFeatures features) =>
        vertexSources.TryGetValue(features, out string? source) ? source : vertexSources[features] = Defines(features) + VertexSource;

    static string Defines(SurfaceFeatures features) =>
        string.Concat(from feature in Enum.GetValues<SurfaceFeatures>()
                      select $"#define {feature} {((features & feature) != 0 ? 1 : 0)}\n");
}
