namespace MosaicRoll.Platform;

/// <summary>A box whose edges run along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>The smallest box that holds the points; a point at the origin if there are none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        Vector3 min = points.IsEmpty ? default : points[0], max = min;
        foreach (Vector3 point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new(min, max);
    }

    /// <summary>The smallest box that holds this one once it has been scaled, turned and moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 center = Vector3.Transform(Center, matrix), half = Size / 2;
        Vector3 reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z).AsVector3();
        return new(center - reach, center + reach);
    }
}
