public static partial class CommonQuorvel
{
    const double LineTolerance = 1e-6;

    public static Vector3 Centroid(Vector3[] points) => points.Aggregate(Vector3.Add) / points.Length;

    /// <summary>The unit normal of the first three points; zero if they lie on one line.</summary>
    public static Vector3 GetNormal(Vector3[] points) => Vector3.Cross(points[0] - points[1], points[0] - points[2]).Normalized();

    /// <summary>Where the endless line through a and b meets the one through c and d; false for parallel and skew lines.</summary>
    public static bool TryGetIntersectPoint(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 intersectPos)
    {
        Vector3 first = b - a, second = d - c;
        Vector3 gapAcross = Vector3.Cross(a - c, second), across = Vector3.Cross(second, first);
        bool meet = Math.Abs(Vector3.Dot(first, gapAcross)) <= LineTolerance && across.LengthSquared() > LineTolerance;
        intersectPos = meet ? a + first * (Vector3.Dot(gapAcross, across) / across.LengthSquared()) : Vector3.Zero;
        return meet;
    }

    /// <summary>The foot of the perpendicular from a point to the endless line through two others.</summary>
    public static Vector3 FindNearestPointOnLine(Vector3 start, Vector3 end, Vector3 point)
    {
        Vector3 direction = (start - end).Normalized();
        return start + direction * Vector3.Dot(point - start, direction);
    }

    /// <summary>Keeps a value within a width that is centred on 0.</summary>
    public static float MaxWide(float x, float maxWide = 1) => Math.Min(Math.Max(x, -maxWide / 2), maxWide / 2);

    /// <summary>A random point of a random triangle of the navigation mesh; zero, and logged, if there is no mesh.</summary>
    public static Vector3 RandomNavigationMeshPosition()
    {
        var (vertices, indices) = Navigation.Triangulation();
        if (indices.Length == 0)
        {
            DebugLog.Warning("There is no navigation mesh to pick a point on.");
            return Vector3.Zero;
        }

        int first = 3 * SharedRandom.Range(0, indices.Length / 3);
        Vector3 onEdge = Vector3.Lerp(vertices[indices[first]], vertices[indices[first + 1]], SharedRandom.Value);
        return Vector3.Lerp(onEdge, vertices[indices[first + 2]], SharedRandom.Value);
    }
}
