namespace MosaicRoll.Platform;

/// <summary>One triangle of the navigation mesh, in world space.</summary>
readonly record struct GroundTriangle(Vector3 A, Vector3 B, Vector3 C, int Area)
{
    /// <summary>Triangles count as this much wider, so that rounding opens no cracks between neighbours.</summary>
    const float Overlap = 1e-3f;

    readonly Vector3 normal = Vector3.Cross(B - A, C - A).Normalized();
    readonly Bounds bounds = Bounds.Around([A, B, C]);

    public (Vector3 From, Vector3 To)[] Edges => [(A, B), (B, C), (C, A)];

    /// <summary>The point of the triangle's plane straight above or below a point.</summary>
    public Vector3 Project(Vector3 point) => point with { Y = point.Y - Vector3.Dot(point - A, normal) / normal.Y };

    public Vector3 NearestTo(Vector3 point)
    {
        if (IsInside(A, B, point) && IsInside(B, C, point) && IsInside(C, A, point))
            return point - normal * Vector3.Dot(point - A, normal);

        return Nearer(Nearer(OnEdge(A, B), OnEdge(B, C)), OnEdge(C, A));

        Vector3 Nearer(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, point) <= Vector3.DistanceSquared(b, point) ? a : b;

        Vector3 OnEdge(Vector3 from, Vector3 to) => from == to
            ? from
            : Vector3.Lerp(from, to, Maths.Clamp01(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared()));
    }

    /// <summary>The part of a line that lies over the triangle, as seen from above.</summary>
    public Stretch Under(Vector3 from, Vector3 to)
    {
        // A search asks this of every triangle for every line it tries, and most are nowhere near.
        Vector3 gap = Vector3.Max(Vector3.Min(from, to) - bounds.Max, bounds.Min - Vector3.Max(from, to));
        if (gap.X > Overlap || gap.Z > Overlap || normal.Y == 0)
            return Stretch.None;

        return Clip(Clip(Clip(Stretch.Whole, A, B, from, to), B, C, from, to), C, A, from, to);
    }

    bool IsInside(Vector3 start, Vector3 end, Vector3 point) => Vector3.Dot(Vector3.Cross(end - start, point - start), normal) > 0;

    Stretch Clip(Stretch stretch, Vector3 start, Vector3 end, Vector3 from, Vector3 to)
    {
        Vector3 inwards = Vector3.Cross(Vector3.UnitY * MathF.Sign(normal.Y), end - start).Normalized();
        return stretch.WherePositive(Vector3.Dot(from - start, inwards) + Overlap, Vector3.Dot(to - start, inwards) + Overlap);
    }
}
