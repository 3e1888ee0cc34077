namespace MosaicRoll.Tests.Geometry;

/// <summary>Shapes and checks that the geometry tests share.</summary>
static class GeometryChecks
{
    /// <summary>The corners of a pointy-top hexagon on the ground, counter-clockwise from the top.</summary>
    public static Vector3[] Hexagon(float radius = 1) =>
        [.. Enumerable.Range(0, 6).Select(i => Quaternion.AroundAxis(Vector3.UnitY, -60 * i) * Vector3.UnitZ * radius)];

    /// <summary>A flat-shaded prism that stands on an outline, with a top but no bottom.</summary>
    public static Mesh Prism(Vector3[] outline, float height)
    {
        Vector3 up = Vector3.UnitY * height, middle = CommonQuorvel.Centroid(outline) + up;
        Vector3[] vertices = [.. Edges(outline).SelectMany(edge => new[]
        {
            middle, edge.To + up, edge.From + up,
            edge.From, edge.From + up, edge.To + up,
            edge.From, edge.To + up, edge.To,
        })];
        var mesh = new Mesh { Vertices = vertices, Triangles = [.. Enumerable.Range(0, vertices.Length)] };
        mesh.RecalculateNormals();
        return mesh;
    }

    public static IEnumerable<(T From, T To)> Edges<T>(IReadOnlyList<T> loop) =>
        loop.Select((corner, i) => (corner, loop[(i + 1) % loop.Count]));

    /// <summary>
    /// Every triangle faces away from the origin, and every edge is met by exactly one that runs the other way.
    /// </summary>
    public static void AssertClosedAndOutward(IEnumerable<Vector3> triangleCorners)
    {
        List<(Vector3, Vector3)> edges = [];
        List<Vector3> welded = [];
        foreach (Vector3[] triangle in triangleCorners.Chunk(3))
        {
            Assert.True(Vector3.Dot(Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]), triangle[0]) > 0);
            edges.AddRange(Edges(Array.ConvertAll(triangle, Weld)));
        }

        HashSet<(Vector3, Vector3)> distinct = [.. edges];
        Assert.NotEmpty(edges);
        Assert.Equal(edges.Count, distinct.Count);
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), distinct));

        Vector3 Weld(Vector3 corner)
        {
            if (welded.FindIndex(seen => Vector3.Distance(seen, corner) < 1e-4f) is >= 0 and var index)
                return welded[index];
            welded.Add(corner);
            return corner;
        }
    }
}
