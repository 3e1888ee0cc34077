namespace Quorvel;

public static partial class WaveFunctionCollapse
{
    const int CornerDecimals = 3, SortDecimals = 2;

    /// <summary>The corners of a face, in the order its edges reach them.</summary>
    public static Transform[] GetPointInFace(Edge[] face) =>
        [.. face.SelectMany(edge => new[] { edge.Item1, edge.Item2 }).Distinct()];

    /// <summary>The mean of a face's corners, on the ground.</summary>
    public static Vector3 Centroid(Edge[] face) => MeanOf(GetPointInFace(face)) with { Y = 0 };

    /// <summary>Whether two edges join the same points, whichever way they run.</summary>
    public static bool SameEdgeObj(Edge a, Edge b) => a == b || a == (b.Item2, b.Item1);

    /// <summary>The quad that runs through four points in the order given.</summary>
    public static Edge[] ComparePointsToCube(Transform[] points) => [.. points.Select((point, i) => (point, After(points, i)))];

    /// <summary>The quad that two triangles with a common edge make.</summary>
    public static Edge[] CompareTrianglesObj(Edge[] t1, Edge[] t2) => MergePointsToCube(GetPointInFace([.. t1, .. t2]));

    /// <summary>
    /// The quad that runs counter-clockwise from the top through four points, whose positions are rounded on the way.
    /// </summary>
    public static Edge[] MergePointsToCube(Transform[] points)
    {
        foreach (Transform point in points)
            point.Position = point.Position.DecimalPlaces(CornerDecimals);

        // The rest go by angle. Sorting them by coordinates would twist the quad whenever rounding broke a tie.
        Vector3 center = MeanOf(points);
        Transform top = points.OrderByDescending(point => Rounded(point).Z).ThenBy(point => Rounded(point).X).First();
        return ComparePointsToCube([.. points.OrderBy(point => Maths.Repeat(Angle(point) - Angle(top), MathF.Tau))]);

        static Vector3 Rounded(Transform point) => point.Position.DecimalPlaces(SortDecimals);

        float Angle(Transform point) => MathF.Atan2(point.Position.Z - center.Z, point.Position.X - center.X);
    }

    static Vector3 MeanOf(Transform[] points) => CommonQuorvel.Centroid(Array.ConvertAll(points, point => point.Position));

    static T After<T>(IReadOnlyList<T> ring, int index) => ring[(index + 1) % ring.Count];
}
