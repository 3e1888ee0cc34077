namespace Quorvel;

public static partial class DoJob
{
    /// <summary>A placement matrix for each position, from Euler angles in degrees. A disabled entry has no size.</summary>
    public static Matrix4x4[] ComputeM4(Vector3[] positions, Vector3[] rotations, Vector3[] scales, bool[] enable)
    {
        if (NoJobs)
        {
            var matrices = new Matrix4x4[positions.Length];
            for (int i = 0; i < matrices.Length; i++)
                matrices[i] = ComputeM4Job.Placement(positions[i], rotations[i], scales[i], enable[i]);
            return matrices;
        }

        using JobBuffer<Vector3> places = CopyToNative(positions), turns = CopyToNative(rotations), sizes = CopyToNative(scales);
        using JobBuffer<bool> shown = CopyToNative(enable);
        using var result = new JobBuffer<Matrix4x4>(positions.Length);
        var job = new ComputeM4Job { positions = places, rotations = turns, scales = sizes, enable = shown, result = result };
        Workers.RunRange(job, positions.Length, BatchCount);
        return result.ToArray();
    }

    /// <summary>A placement matrix of random size and rotation for each position. A seed always gives the same ones.</summary>
    public static Matrix4x4[] ComputeM4Random(
        Vector3[] positions, Vector2 randomSize, Vector3 randomRotation,
        out Vector3[] sizeList, out Vector3[] rotationList, int seed)
    {
        LogIfNoJobs(nameof(ComputeM4Random));
        int count = positions.Length;
        using JobBuffer<Vector3> places = CopyToNative(positions), size = new(count), rotation = new(count);
        using var result = new JobBuffer<Matrix4x4>(count);
        var job = new ComputeM4RandomJob
        {
            rnd = Xorshift.Step((uint)seed),
            positions = places,
            randomSize = randomSize,
            randomRotation = randomRotation,
            result = result,
            size = size,
            rotation = rotation,
        };
        Workers.RunInOrder(job, count);
        (sizeList, rotationList) = (size.ToArray(), rotation.ToArray());
        return result.ToArray();
    }
}
