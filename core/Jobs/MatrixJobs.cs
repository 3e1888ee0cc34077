namespace Quorvel;

/// <summary>Turns positions, Euler angles and scales into matrices.</summary>
public struct ComputeM4Job : IRangeJob
{
    public JobBuffer<Vector3> positions, rotations, scales;
    public JobBuffer<bool> enable;
    public JobBuffer<Matrix4x4> result;

    public readonly void Run(int index) =>
        result[index] = Placement(positions[index], rotations[index], scales[index], enable[index]);

    internal static Matrix4x4 Placement(Vector3 position, Vector3 degrees, Vector3 scale, bool enabled = true) =>
        Matrix4x4.Placement(position, Quaternion.FromEuler(degrees), enabled ? scale : Vector3.Zero);
}

/// <summary>Draws a size and a rotation for each position. The entries share one generator, so they must run in order.</summary>
public struct ComputeM4RandomJob : IRangeJob
{
    public uint rnd;
    public JobBuffer<Vector3> positions;

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 randomSize;

    /// <summary>The greatest angle about each axis. One that is not above 0 is used as it stands.</summary>
    public Vector3 randomRotation;

    public JobBuffer<Matrix4x4> result;
    public JobBuffer<Vector3> size, rotation;

    public void Run(int index)
    {
        size[index] = new(randomSize.X + (randomSize.Y - randomSize.X) * Xorshift.Draw(ref rnd));
        rotation[index] = new(DrawAngle(randomRotation.X), DrawAngle(randomRotation.Y), DrawAngle(randomRotation.Z));
        result[index] = ComputeM4Job.Placement(positions[index], rotation[index], size[index]);
    }

    float DrawAngle(float bound) => bound > 0 ? bound * Xorshift.Draw(ref rnd) : bound;
}
