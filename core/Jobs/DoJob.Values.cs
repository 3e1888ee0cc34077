namespace Quorvel;

public static partial class DoJob
{
    /// <summary>One smoothing step from <paramref name="f"/> towards <paramref name="t"/> at rate <paramref name="s"/>.</summary>
    public static float Lerp(float f, float t, float s, float time)
    {
        var job = new MathLerpJob { f = f, to = t, smooth = s, time = time };
        return NoJobs ? job.Value : Evaluate<MathLerpJob, float>(job);
    }

    /// <inheritdoc cref="Lerp"/>
    public static Vector3 V3Lerp(Vector3 f, Vector3 t, float s, float time)
    {
        var job = new V3LerpJob { old = f, to = t, smooth = s, time = time };
        return NoJobs ? job.Value : Evaluate<V3LerpJob, Vector3>(job);
    }

    /// <summary>The noise under a point at frequency <paramref name="n"/>, in x and z: -1 to 1, or 0 to 1 without jobs.</summary>
    public static Vector3 NoiseV3(Vector3 pos, float n) => NoJobs
        ? new Vector3(1, 0, 1) * Noise.Unit(pos.X * n, pos.Z * n)
        : Evaluate<NoiseJob, Vector3>(new() { n = n, x = pos.X, z = pos.Z });

    /// <summary>Corner <paramref name="i"/> of a level hexagon that points along z. Corner 0 lies at -30 degrees.</summary>
    public static Vector3 PointyHexCorner(Vector3 center, float size, int i)
    {
        var job = new PointyHexCorner { center = center, size = size, i = i };
        return NoJobs ? job.Value : Evaluate<PointyHexCorner, Vector3>(job);
    }

    /// <summary>One step towards a target. Only the job slows down over the last unit and applies gravity.</summary>
    public static Vector3 MoveToDirection(
        Vector3 target, Vector3 offset, Vector3 myself, float gravity, float speed, float time, bool zeroY)
    {
        if (NoJobs)
        {
            Vector3 way = target + offset - myself;
            return (zeroY ? way with { Y = 0 } : way).Normalized() * speed * time;
        }
        return Evaluate<MoveToDirection, Vector3>(new()
        {
            zeroY = zeroY,
            gravity = gravity,
            target = target,
            offset = offset,
            myself = myself,
            speed = speed,
            time = time,
        });
    }

    /// <summary>One of the points of <see cref="EvaluateRadialPosition"/>.</summary>
    public static Vector3 EvaluateRadialPositionOnIt(
        int index, int ringIndex, int amount, float radius, float ringOffset, float radiusGrowthMultiplier,
        float rotations, float nthOffset, float spread, float noise)
    {
        RadialRing ring = new(amount, radius, ringOffset, radiusGrowthMultiplier, rotations, nthOffset, ringIndex, spread, noise);
        return NoJobs
            ? ring.PlainPoint(index)
            : Evaluate<EvaluateRadialPositionOnItJob, Vector3>(new() { index = index, ring = ring });
    }

    /// <summary>Points on the ground round a ring or spiral, roughened by noise.</summary>
    public static Vector3[] EvaluateRadialPosition(
        int ringIndex, int amount, float radius, float ringOffset, float radiusGrowthMultiplier,
        float rotations, float nthOffset, float spread, float noise)
    {
        RadialRing ring = new(amount, radius, ringOffset, radiusGrowthMultiplier, rotations, nthOffset, ringIndex, spread, noise);
        if (NoJobs)
            return [.. Enumerable.Range(0, amount).Select(ring.PlainPoint)];

        using var result = new JobBuffer<Vector3>(amount);
        Workers.RunRange(new EvaluateRadialPositionJob { ring = ring, result = result }, amount, BatchCount);
        return result.ToArray();
    }

    /// <summary>Whether a solid collider reaches into a sphere below a point. Never a job: physics is not thread-safe.</summary>
    public static bool CheckSphere(Vector3 position, float groundedOffset, float groundedRadius, LayerMask waterLayers) =>
        new CheckSphereJob
        {
            position = position,
            GroundedOffset = groundedOffset,
            GroundedRadius = groundedRadius,
            WaterLayers = waterLayers,
        }.Value;
}
