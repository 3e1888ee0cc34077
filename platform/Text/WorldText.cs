namespace MosaicRoll.Platform;

/// <summary>Text in the scene, centred on its object and read by a viewer who looks along the object's z axis.</summary>
public sealed class WorldText : Renderer
{
    static readonly Material Ink = new() { Shader = Shader.Translucent, Texture = GlyphAtlas.For(GlyphAtlas.LargestZoom) };
    static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    readonly Mesh mesh = new() { Name = nameof(WorldText) };
    (string Text, float Size) built = ("", 0);

    public string Text { get; set; } = "";

    /// <summary>The font size in local units. Capitals are three quarters as high.</summary>
    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>The width and height of the text as it now stands, in local units.</summary>
    public Vector2 MeasuredSize => PixelFont.Measure(Text, Size);

    internal override void Submit(DrawList list)
    {
        if (built != (Text, Size))
            Build();
        if (mesh.Vertices.Length > 0)
            list.Add(mesh, 0, Ink, Transform.LocalToWorld, Color);
    }

    void Build()
    {
        built = (Text, Size);
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        for (var layout = new TextLayout(Text, default, Size, Alignment.Center); layout.MoveNext();)
        {
            var (area, uv) = layout.Current;
            foreach (Vector2 corner in Corners)
            {
                vertices.Add(new(area.Min + area.Size * corner, 0));
                uvs.Add(uv.Min + uv.Size * corner);
            }
        }
        (mesh.Vertices, mesh.Uvs) = ([.. vertices], [.. uvs]);
        mesh.SubMeshes = [new([.. Enumerable.Range(0, vertices.Count)], MeshTopology.Quads)];

        // Blended things are sorted by their middles. Seen from above, ink that sits low would go behind its own panel.
        Vector3 reach = Vector3.Max(-mesh.Bounds.Min, mesh.Bounds.Max);
        mesh.Bounds = new(-reach, reach);
    }
}
