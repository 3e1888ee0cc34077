namespace Quorvel;

/// <summary>One smoothing step of a number.</summary>
public struct MathLerpJob : IValueJob<float>
{
    public float f, to, smooth, time;

    public JobBuffer<float> result { get; set; }

    internal readonly float Value => f + (to - f) * Maths.Clamp01(smooth * time);

    public readonly void Run() => result[0] = Value;
}

/// <summary>One smoothing step of a vector.</summary>
public struct V3LerpJob : IValueJob<Vector3>
{
    public Vector3 old, to;
    public float smooth, time;

    public JobBuffer<Vector3> result { get; set; }

    internal readonly Vector3 Value => Blend(old, to, smooth * time);

    public readonly void Run() => result[0] = Value;

    internal static Vector3 Blend(Vector3 from, Vector3 to, float share) => from + (to - from) * Maths.Clamp01(share);
}

/// <summary>Samples signed noise at frequency <see cref="n"/> into x and z.</summary>
public struct NoiseJob : IValueJob<Vector3>
{
    public float n, x, z;

    public JobBuffer<Vector3> result { get; set; }

    internal readonly Vector3 Value => new Vector3(1, 0, 1) * Noise.Signed(x * n, z * n);

    public readonly void Run() => result[0] = Value;
}

/// <summary>Finds a corner of a level hexagon that points along z.</summary>
public struct PointyHexCorner : IValueJob<Vector3>
{
    const float RadiansPerDegree = 0.017453292f;

    public Vector3 center;
    public float size;
    public int i;

    public JobBuffer<Vector3> result { get; set; }

    internal readonly Vector3 Value
    {
        get
        {
            var (sin, cos) = MathF.SinCos((60 * i - 30) * RadiansPerDegree);
            return center + new Vector3(cos, 0, sin) * size;
        }
    }

    public readonly void Run() => result[0] = Value;
}

/// <summary>Works out one step towards a target, slowing down over the last unit of the way.</summary>
public struct MoveToDirection : IValueJob<Vector3>
{
    public bool zeroY;
    public float gravity;
    public Vector3 target, offset, myself;
    public float speed, time;

    public JobBuffer<Vector3> result { get; set; }

    public readonly void Run()
    {
        Vector3 way = target + offset - myself;
        if (zeroY)
            way.Y = gravity * time;
        result[0] = (way.Length() >= 1 ? way.Normalized() : way) * speed * time;
    }
}

/// <summary>Tests for ground below a point. Physics is not thread-safe, so it may only run where it is scheduled.</summary>
public struct CheckSphereJob : IValueJob<bool>
{
    static readonly List<Collider> Overlapping = [];

    public Vector3 position;
    public float GroundedOffset, GroundedRadius;
    public LayerMask WaterLayers;

    public JobBuffer<bool> result { get; set; }

    internal readonly bool Value
    {
        get
        {
            Vector3 center = position - Vector3.UnitY * GroundedOffset;
            bool touching = Physics.OverlapSphere(center, GroundedRadius, WaterLayers, triggers: false, into: Overlapping).Count > 0;
            Overlapping.Clear();
            return touching;
        }
    }

    public readonly void Run() => result[0] = Value;
}
