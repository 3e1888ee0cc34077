namespace MosaicRoll.Platform;

/// <summary>What a distance beyond the ends of a path means.</summary>
public enum PathEnd
{
    Loop,
    Reverse,
    Stop,
}

/// <summary>A smooth open curve through points in the world, measured by the distance along it.</summary>
public sealed class BezierPath : Asset
{
    const int SamplesPerSpan = 32;

    readonly Vector3[] places;
    readonly Quaternion[] rotations;
    readonly float[] distances;

    /// <summary>Makes the path through two or more points, in their order.</summary>
    public BezierPath(IReadOnlyList<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Count, 2);
        int count = (points.Count - 1) * SamplesPerSpan + 1;
        (places, rotations, distances) = (new Vector3[count], new Quaternion[count], new float[count]);
        for (int i = 0; i < count; i++)
        {
            int span = Math.Min(i / SamplesPerSpan, points.Count - 2);
            (places[i], Vector3 heading) = Sample(points, span, i / (float)SamplesPerSpan - span);
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector3.Distance(places[i - 1], places[i]);
            rotations[i] = i > 0 && heading.Normalized() == Vector3.Zero ? rotations[i - 1] : Quaternion.LookAlong(heading);
        }
    }

    public float Length => distances[^1];

    public Vector3 PointAt(float distance, PathEnd end = PathEnd.Stop)
    {
        var (index, share) = Locate(distance, end);
        return Vector3.Lerp(places[index], places[index + 1], share);
    }

    /// <summary>The upright rotation whose z axis points along the path, from its first point towards its last.</summary>
    public Quaternion RotationAt(float distance, PathEnd end = PathEnd.Stop)
    {
        var (index, share) = Locate(distance, end);
        return Quaternion.Slerp(rotations[index], rotations[index + 1], share);
    }

    /// <summary>The distance along the path at which it comes closest to a point.</summary>
    public float ClosestDistance(Vector3 point)
    {
        float closest = 0, leastGap = float.PositiveInfinity;
        for (int i = 0; i + 1 < places.Length; i++)
        {
            Vector3 step = places[i + 1] - places[i];
            float share = step == Vector3.Zero ? 0 : Maths.Clamp01(Vector3.Dot(point - places[i], step) / step.LengthSquared());
            float gap = Vector3.DistanceSquared(point, places[i] + step * share);
            if (gap < leastGap)
                (leastGap, closest) = (gap, float.Lerp(distances[i], distances[i + 1], share));
        }
        return closest;
    }

    static (Vector3 Place, Vector3 Heading) Sample(IReadOnlyList<Vector3> points, int span, float t)
    {
        // Handles in proportion to their own span keep a short span beside a long one from doubling back.
        Vector3 start = points[span], end = points[span + 1];
        float reach = Vector3.Distance(start, end) / 3;
        Vector3 leaving = start + HeadingAt(points, span) * reach, arriving = end - HeadingAt(points, span + 1) * reach;
        Vector3 middle = Vector3.Lerp(leaving, arriving, t);
        Vector3 behind = Vector3.Lerp(Vector3.Lerp(start, leaving, t), middle, t);
        Vector3 ahead = Vector3.Lerp(middle, Vector3.Lerp(arriving, end, t), t);
        return (Vector3.Lerp(behind, ahead, t), ahead - behind);
    }

    static Vector3 HeadingAt(IReadOnlyList<Vector3> points, int index)
    {
        Vector3 before = points[Math.Max(index - 1, 0)], after = points[Math.Min(index + 1, points.Count - 1)];
        return ((points[index] - before).Normalized() + (after - points[index]).Normalized()).Normalized();
    }

    /// <summary>The sample before a distance, and the share of the way from it to the next.</summary>
    (int Index, float Share) Locate(float distance, PathEnd end)
    {
        distance = end switch
        {
            PathEnd.Loop => Maths.Repeat(distance, Length),
            PathEnd.Reverse => Length - MathF.Abs(Maths.Repeat(distance, 2 * Length) - Length),
            _ => Math.Clamp(distance, 0, Length),
        };
        int found = distances.AsSpan().BinarySearch(distance);
        int index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, distances.Length - 2);
        float step = distances[index + 1] - distances[index];
        return (index, step > 0 ? (distance - distances[index]) / step : 0);
    }
}
