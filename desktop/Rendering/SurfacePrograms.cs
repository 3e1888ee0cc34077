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

    /// <summary>
    /// Each copy is a box in flat light, drawn as a rectangle that faces the viewer and covers it: each pixel finds where
    /// the box is under it, and which face. See <see cref="BatchDrawer.DrawBoxes"/>.
    /// </summary>
    Boxes = 128,
}

/// <summary>The built-in shaders, as one source that is compiled for each set of features when first needed.</summary>
sealed class SurfacePrograms(GL gl)
{
    /// <summary>The light on a surface that faces one way: from the sun, and from the sky and the ground together.</summary>
    const string Light = """
        uniform vec3 toSun, sunColor, skyColor, groundColor;

        vec3 sunOn(vec3 facing)
        {
            return sunColor * max(dot(facing, toSun), 0);
        }

        vec3 lightOn(vec3 facing, vec3 sun)
        {
            return mix(groundColor, skyColor, facing.y * 0.5 + 0.5) + sun;
        }

        """;

    // Light is worked out at the vertices: without a GPU every instruction spent on a pixel shows in the frame rate.
    const string VertexSource = GpuMesh.Inputs + Light + """
        uniform mat4 worldToClip, worldToShadowMap;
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
            vec3 sun = sunOn(facing);
            #if Shadowed
                lostInShadow = color.rgb * sun * shadowStrength;
                shadowPoint = (worldToShadowMap * vec4(world + facing * shadowLift, 1)).xyz;
            #endif
            color.rgb *= lightOn(facing, sun);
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

    // The rectangle lies across the middle of the box, square to the line from the viewer, and covers the box as the viewer
    // sees it: each half-axis of the box reaches so far across and up, and no corner is nearer the viewer than the box
    // is deep. Each face that may show is lit here, as the triangles' corners would have been.
    const string BoxVertexSource = GpuMesh.Inputs + Light + """
        uniform mat4 worldToClip;
        uniform vec4 viewer;
        uniform float halfSize;
        out vec3 boxPoint;
        flat out vec3 boxViewer, colorX, colorY, colorZ;

        vec3 lit(vec3 axis, float side)
        {
            vec3 color = instanceColor.rgb;
        #if Lit
            vec3 facing = normalize(axis) * side;
            color *= lightOn(facing, sunOn(facing));
        #endif
            return color;
        }

        void main()
        {
            mat4x3 place = localToWorld;
            mat3 axes = mat3(place);
            vec3 center = place[3];
            vec3 away = center * viewer.w - viewer.xyz;
            float lengthSquared = dot(away, away);
            vec3 along = lengthSquared > 0 ? away * inversesqrt(lengthSquared) : vec3(0, 0, 1);
            vec3 across = normalize(cross(along, abs(along.y) < 0.9 ? vec3(0, 1, 0) : vec3(1, 0, 0)));
            vec3 up = cross(across, along);
            mat3 halves = axes * halfSize;
            vec3 wide = abs(transpose(halves) * across), high = abs(transpose(halves) * up), deep = abs(transpose(halves) * along);
            float distanceToBox = sqrt(lengthSquared);
            float grow = viewer.w > 0 ? distanceToBox / max(distanceToBox - (deep.x + deep.y + deep.z), 0.5 * distanceToBox) : 1;
            vec3 world = center + (position.x * (wide.x + wide.y + wide.z) * across + position.y * (high.x + high.y + high.z) * up) * grow;
            gl_Position = worldToClip * vec4(world, 1);

            mat3 toBox = inverse(axes);
            boxPoint = toBox * (world - center);
            boxViewer = toBox * (viewer.xyz - center * viewer.w);
            colorX = lit(axes[0], sign(boxViewer.x));
            colorY = lit(axes[1], sign(boxViewer.y));
            colorZ = lit(axes[2], sign(boxViewer.z));
        }
        """;

    // The colour and depth are those of the face that the line of sight through the pixel enters the box by.
    const string BoxFragmentSource = """
        uniform vec4 viewer, viewerClip;
        uniform float halfSize;
        in vec3 boxPoint;
        flat in vec3 boxViewer, colorX, colorY, colorZ;
        out vec4 result;

        void main()
        {
            // Along the line from the viewer through the rectangle's point, measured from that point in lengths of the line.
            vec3 ray = boxPoint * viewer.w - boxViewer;
            vec3 perUnit = 1.0 / ray;
            vec3 low = (-halfSize - boxPoint) * perUnit, high = (halfSize - boxPoint) * perUnit;
            vec3 enters = min(low, high), leaves = max(low, high);
            float enter = max(max(enters.x, enters.y), enters.z);
            if (enter > min(min(leaves.x, leaves.y), leaves.z))
                discard;
            result = vec4(enter == enters.x ? colorX : enter == enters.y ? colorY : colorZ, 1);

            // The rectangle's point as clipped, from the pixel's own depth, and the box's point moved as far along the line.
            float w = 1 / gl_FragCoord.w;
            vec2 onRectangle = vec2((gl_FragCoord.z * 2 - 1) * w, w);
            vec2 box = onRectangle + enter * (onRectangle * viewer.w - viewerClip.zw);
            gl_FragDepth = box.x / box.y * 0.5 + 0.5;
        }
        """;

    readonly Dictionary<SurfaceFeatures, GpuProgram> compiled = [];
    readonly Dictionary<SurfaceFeatures, string> vertexSources = [];

    public GpuProgram this[SurfaceFeatures features] => compiled.TryGetValue(features, out GpuProgram? program)
        ? program
        : compiled[features] = (features & SurfaceFeatures.Boxes) != 0
            ? new(gl, Defines(features) + BoxVertexSource, Defines(features) + BoxFragmentSource)
            : new(gl, VertexSourceFor(features), Defines(features) + FragmentSource);

    /// <summary>The vertex shader alone, which custom shaders share.</summary>
    public string VertexSourceFor(SurfaceFeatures features) =>
        vertexSources.TryGetValue(features, out string? source) ? source : vertexSources[features] = Defines(features) + VertexSource;

    static string Defines(SurfaceFeatures features) =>
        string.Concat(from feature in Enum.GetValues<SurfaceFeatures>()
                      select $"#define {feature} {((features & feature) != 0 ? 1 : 0)}\n");
}
