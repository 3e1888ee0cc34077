namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>The product of two vectors, component by component.</summary>
    public static Vector3 MultiplyVector3(this Vector3 v, Vector3 n) =>
        DoJob.NoJobs ? v * n : DoJob.Evaluate<MultiplyVector3Job, Vector3>(new() { v = v, n = n });
}

/// <summary>Multiplies two vectors, component by component.</summary>
public struct MultiplyVector3Job : IValueJob<Vector3>
{
    public Vector3 v, n;

    public JobBuffer<Vector3> result { get; set; }

    public readonly void Run() => result[0] = v * n;
}
