namespace MosaicRoll.Platform;

/// <summary>What a sub-mesh's indices make.</summary>
public enum MeshTopology
{
    Triangles,
    Quads,
    Lines,
    LineStrip,
    Points,
}

/// <summary>The part of a mesh that is drawn with one material.</summary>
public sealed record SubMesh(int[] Indices, MeshTopology Topology = MeshTopology.Triangles);

/// <summary>
/// Vertices and the faces between them. A triangle (a, b, c) faces along (b - a) × (c - a). The mesh keeps the arrays
/// it is given; after changing one in place, assign it again.
/// </summary>
public sealed class Mesh : Asset
{
    public const int UvChannels = 8;

    readonly Vector2[][] uvs = [.. Enumerable.Repeat(Array.Empty<Vector2>(), UvChannels)];

    /// <summary>Rises with every change, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>The renderers in still batches that draw this mesh, which a change must take out of them.</summary>
    internal SettledUsers Settled { get; } = new();

    public Vector3[] Vertices
    {
        get;
        set
        {
            Change(ref field, value);
            Bounds = Bounds.Around(value);
        }
    } = [];

    /// <summary>One for each vertex, or none.</summary>
    public Vector3[] Normals { get; set => Change(ref field, value); } = [];

    /// <summary>One for each vertex, or none. They tint the material's colour.</summary>
    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>The first texture channel: one point for each vertex, or none.</summary>
    public Vector2[] Uvs
    {
        get => GetUvs(0);
        set => SetUvs(0, value);
    }

    public SubMesh[] SubMeshes { get; set => Change(ref field, value); } = [];

    /// <summary>The triangles of all sub-meshes, three indices each. Setting them leaves a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            // Joined by hand: a query over indices would be compiled at its first use, as the first level is made.
            int[][] parts = new int[SubMeshes.Length][];
            int count = 0;
            for (int i = 0; i < parts.Length; i++)
                count += (parts[i] = TrianglesOf(SubMeshes[i])).Length;
            int[] all = new int[count];
            for (int i = 0, at = 0; i < parts.Length; at += parts[i++].Length)
                parts[i].CopyTo(all, at);
            return all;
        }
        set => SubMeshes = [new(value)];
    }

    public Bounds Bounds { get; internal set; }

    /// <summary>True for an unchanged cube from <see cref="Shapes"/>, which a renderer has a shortcut for.</summary>
    public bool IsCube { get; internal set; }

    /// <summary>The faces of a sub-mesh as triangles; none for lines and points.</summary>
    public static int[] TrianglesOf(SubMesh part) => part.Topology switch
    {
        MeshTopology.Triangles => part.Indices,
        MeshTopology.Quads =>
            [.. part.Indices.Chunk(4).SelectMany(quad => new[] { quad[0], quad[1], quad[2], quad[0], quad[2], quad[3] })],
        _ => [],
    };

    public Vector2[] GetUvs(int channel) => uvs[channel];

    public void SetUvs(int channel, Vector2[] points) => Change(ref uvs[channel], points);

    /// <summary>Drops the vertices, the faces and everything kept for each vertex.</summary>
    public void Clear()
    {
        (Vertices, Normals, Colors, SubMeshes) = ([], [], [], []);
        Array.Fill(uvs, []);
    }

    /// <summary>Gives each vertex the mean direction of the faces that share it, larger faces counting for more.</summary>
    public void RecalculateNormals() => Normals = FaceNormals(Vertices, Triangles, into: new Vector3[Vertices.Length]);

    /// <summary>The normals that <see cref="RecalculateNormals"/> gives these vertices and triangles, written over <paramref name="into"/>.</summary>
    internal static Vector3[] FaceNormals(Vector3[] vertices, int[] triangles, Vector3[] into)
    {
        Array.Clear(into);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            into[a] += face;
            into[b] += face;
            into[c] += face;
        }

        // Not Normalized(): the faces of a fine mesh are smaller than its guard.
        for (int i = 0; i < into.Length; i++)
            into[i] = into[i].LengthSquared() > 0 ? Vector3.Normalize(into[i]) : Vector3.Zero;
        return into;
    }

    void Change<T>(ref T part, T value)
    {
        part = value;
        IsCube = false;
        Version++;
        Settled.Unsettle();
    }
}
