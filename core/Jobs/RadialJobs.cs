namespace Quorvel;

/// <summary>One of a set of rings or spirals of points on the ground. Odd rings are turned by <c>nthOffset</c> radians.</summary>
public readonly record struct RadialRing(
    int amount, float radius, float ringOffset, float radiusGrowthMultiplier, float rotations, float nthOffset,
    int ringIndex, float Spread, float noiseBase)
{
    /// <summary>A point as the jobs place it: each ring lies one more offset out, and the noise is signed.</summary>
    internal Vector3 Point(int index)
    {
        Vector3 point = SmoothPoint(index, ringOffset * ringIndex);
        return (point + new NoiseJob { n = noiseBase, x = point.X, z = point.Z }.Value) * Spread;
    }

    /// <summary>A point as it is placed without jobs: every ring lies a single offset out.</summary>
    internal Vector3 PlainPoint(int index)
    {
        Vector3 point = SmoothPoint(index, ringOffset);
        return (point + DoJob.NoiseV3(point, noiseBase)) * Spread;
    }

    Vector3 SmoothPoint(int index, float offset)
    {
        var (sin, cos) = MathF.SinCos(index * MathF.PI * (2 * rotations) / amount + (int.IsOddInteger(ringIndex) ? nthOffset : 0));
        return new Vector3(cos, 0, sin) * (radius + offset + radiusGrowthMultiplier * index);
    }
}

/// <summary>Places one point of a ring.</summary>
public struct EvaluateRadialPositionOnItJob : IValueJob<Vector3>
{
    public int index;
    public RadialRing ring;

    public JobBuffer<Vector3> result { get; set; }

    public readonly void Run() => result[0] = ring.Point(index);
}

/// <summary>Places every point of a ring.</summary>
public struct EvaluateRadialPositionJob : IRangeJob
{
    public RadialRing ring;
    public JobBuffer<Vector3> result;

    public readonly void Run(int index) => result[index] = ring.Point(index);
}
