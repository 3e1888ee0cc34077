namespace Quorvel;

public static partial class DoJob
{
    /// <summary>Puts a transform one smoothing step along the way from <paramref name="f"/> to <paramref name="t"/>.</summary>
    public static void DoPosition(Transform trans, Vector3 f, Vector3 t, float s, float time, bool local = false) =>
        Apply(new MovePosition { local = local, useFrom = true, f = f, to = t, smooth = s, time = time }, trans);

    /// <summary>Gives each transform its world position, local scale and world Euler angles.</summary>
    public static void SetPosition(Transform[] trans, Vector3[] position, Vector3[] size, Vector3[] rotation)
    {
        LogIfNoJobs(nameof(SetPosition));
        using JobBuffer<Vector3> places = CopyToNative(position), sizes = CopyToNative(size), turns = CopyToNative(rotation);
        Workers.RunOn(new TransformSetMRSJob { to = places, rotation = turns, scale = sizes }, trans);
    }

    /// <summary>Turns by this frame's share of the way to a world rotation.</summary>
    public static void MoveRotation(Transform tran, Quaternion to, float smooth) =>
        Apply(new MoveRotation { to = to, smooth = smooth, time = Time.Delta }, tran);

    /// <summary>Turns by this frame's share of the way to facing a point, whatever its height.</summary>
    public static void MoveRotationLookAt(Transform tran, Vector3 position, float smooth)
    {
        Quaternion old = tran.Rotation;
        tran.LookAt(position with { Y = tran.Position.Y });
        Apply(new MoveRotationFrom { from = old, to = tran.Rotation, smooth = smooth, time = Time.Delta }, tran);
    }

    /// <summary>Turns by this frame's share of the way to Euler angles.</summary>
    public static void MoveEulerAngles(Transform tran, Vector3 to, float smooth, bool local = false) =>
        Apply(new MoveRotationEulerAngles { local = local, to = to, smooth = smooth, time = Time.Delta }, tran);

    /// <summary>The transforms in a random order. A seed always gives the same one.</summary>
    public static Transform[] ShuffleJob(Transform[] array, int seed)
    {
        LogIfNoJobs(nameof(ShuffleJob));
        using JobBuffer<Transform> list = new(array.Length), result = new(array.Length);
        Workers.RunOn(new TransformAccessListJob { result = list }, array);
        Workers.Run(new RandomTransformListJob { seed = (uint)seed, list = list, result = result });
        return result.ToArray();
    }

    /// <summary>Runs a job on one transform or, without jobs, makes the same write directly.</summary>
    public static void Apply<TJob>(TJob job, Transform transform) where TJob : struct, ITransformJob
    {
        if (NoJobs)
            job.Run(0, transform);
        else
            Workers.RunOn(job, transform);
    }
}
