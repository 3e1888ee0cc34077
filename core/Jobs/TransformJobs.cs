namespace Quorvel;

/// <summary>One smoothing step of a position, from <see cref="f"/> or else from where the transform is.</summary>
public struct MovePosition : ITransformJob
{
    public bool local, useFrom;
    public Vector3 f, to;
    public float smooth, time;

    public readonly void Run(int index, Transform transform) =>
        transform.Place(local, V3LerpJob.Blend(useFrom ? f : transform.PositionIn(local), to, smooth * time));
}

/// <summary>One smoothing step from the transform's rotation to another.</summary>
public struct MoveRotation : ITransformJob
{
    public bool local;
    public Quaternion to;
    public float smooth, time;

    public readonly void Run(int index, Transform transform) =>
        transform.Turn(local, transform.RotationIn(local), to, smooth * time);
}

/// <summary>One smoothing step between two given rotations.</summary>
public struct MoveRotationFrom : ITransformJob
{
    public bool local;
    public Quaternion from, to;
    public float smooth, time;

    public readonly void Run(int index, Transform transform) => transform.Turn(local, from, to, smooth * time);
}

/// <summary>One smoothing step from the transform's rotation to Euler angles.</summary>
public struct MoveRotationEulerAngles : ITransformJob
{
    public bool local;
    public Vector3 to;
    public float smooth, time;

    public readonly void Run(int index, Transform transform) =>
        transform.Turn(local, transform.RotationIn(local), Quaternion.FromEuler(to), smooth * time);
}

/// <summary>Gives each transform its own position, Euler angles and local scale.</summary>
public struct TransformSetMRSJob : ITransformJob
{
    public bool localPosition, localRotation;
    public JobBuffer<Vector3> to, rotation, scale;

    public readonly void Run(int index, Transform transform)
    {
        transform.LocalScale = scale[index];
        transform.Place(localPosition, to[index]);
        transform.Turn(localRotation, Quaternion.FromEuler(rotation[index]));
    }
}

/// <summary>One smoothing step between two positions and, at a rate of its own, between two sets of Euler angles.</summary>
public struct TransformMoveAndLocalRotationJob : ITransformJob
{
    public bool localPosition, localRotation;
    public Vector3 old, to, oldA, toA;
    public float time, smooth, rotateSmooth;

    public readonly void Run(int index, Transform transform)
    {
        transform.Place(localPosition, V3LerpJob.Blend(old, to, smooth * time));
        transform.Turn(localRotation, Quaternion.FromEuler(oldA), Quaternion.FromEuler(toA), rotateSmooth * time);
    }
}

/// <summary>Gathers the transforms into a buffer.</summary>
public struct TransformAccessListJob : ITransformJob
{
    public JobBuffer<Transform> result;

    public readonly void Run(int index, Transform transform) => result[index] = transform;
}

/// <summary>Copies a buffer of transforms in a random order.</summary>
public struct RandomTransformListJob : ISingleJob
{
    /// <summary>One step barely moves a small number; without this, small seeds would leave the list as it is.</summary>
    const uint Scatter = 0x9E3779B1;

    public uint seed;
    public JobBuffer<Transform> list, result;

    public readonly void Run()
    {
        list.Span.CopyTo(result.Span);
        for (int i = 0; i < result.Length; i++)
        {
            long pick = Xorshift.Step(((uint)i + seed) * Scatter);
            int j = i + (int)((result.Length - i) * pick >> 32);
            (result[i], result[j]) = (result[j], result[i]);
        }
    }
}

/// <summary>Reads and writes in whichever space a job's flag names.</summary>
file static class LocalOrWorld
{
    extension(Transform transform)
    {
        public Vector3 PositionIn(bool local) => local ? transform.LocalPosition : transform.Position;

        public Quaternion RotationIn(bool local) => local ? transform.LocalRotation : transform.Rotation;

        public void Place(bool local, Vector3 position)
        {
            if (local)
                transform.LocalPosition = position;
            else
                transform.Position = position;
        }

        public void Turn(bool local, Quaternion rotation)
        {
            if (local)
                transform.LocalRotation = rotation;
            else
                transform.Rotation = rotation;
        }

        public void Turn(bool local, Quaternion from, Quaternion to, float share) =>
            transform.Turn(local, Quaternion.Lerp(from, to, Maths.Clamp01(share)));
    }
}
