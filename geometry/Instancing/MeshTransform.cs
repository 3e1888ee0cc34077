namespace Quorvel;

/// <summary>
/// A group of instances that share a key, all drawn with the mesh and materials of the first. An instance's slot is its
/// sub-list and its index there, and is never given up.
/// </summary>
public sealed class MeshTransform
{
    /// <summary>The length of every sub-list but the last.</summary>
    public const int SubListLength = 1000;

    public string meshName = "";
    public Mesh mesh = null!;
    public Material[] mat = [];
    public List<List<Vector3>> position = [[]], rotation = [[]], scale = [[]];
    public List<List<bool>> enable = [[]];
    public Matrix4x4[] m4 = [];

    /// <summary>Lays sub-lists end to end.</summary>
    public static T[] CountArray<T>(List<List<T>> lists)
    {
        var flat = new T[(lists.Count - 1) * SubListLength + lists[^1].Count];
        for (int i = 0; i < lists.Count; i++)
            lists[i].CopyTo(flat, i * SubListLength);
        return flat;
    }

    public void Compute() =>
        m4 = DoJob.ComputeM4(CountArray(position), CountArray(rotation), CountArray(scale), CountArray(enable));

    /// <summary>Adds a shown instance where a transform is now, and returns its slot.</summary>
    internal Vector2 Add(Transform trans)
    {
        Append(position, trans.Position);
        Append(rotation, trans.EulerAngles);
        Append(scale, trans.WorldScale);
        Append(enable, true);
        Compute();
        return new(position.Count - 1, position[^1].Count - 1);
    }

    static void Append<T>(List<List<T>> lists, T value)
    {
        if (lists[^1].Count >= SubListLength)
            lists.Add([]);
        lists[^1].Add(value);
    }
}
