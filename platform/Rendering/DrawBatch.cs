using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>One placed and coloured copy of a mesh.</summary>
public readonly record struct Instance(Matrix4x4 LocalToWorld, Color Color);

/// <summary>Copies of one sub-mesh that differ only in place and colour, and so go to the GPU in one call.</summary>
public sealed class DrawBatch
{
    readonly List<Instance> seen = [], casters = [], arrived = [];
    readonly List<ulong> sortKeys = [];
    float largest, depthSum;

    public Mesh Mesh => Key.Mesh;

    public int SubMesh => Key.SubMesh;

    /// <summary>Stands for the materials of all instances; its colour is not used, as each instance has its own.</summary>
    public Material Material { get; private set; } = Material.Default;

    /// <summary>Whether the instances are mirror images of the mesh, whose triangles therefore wind the other way.</summary>
    public bool IsMirrored => Key.IsMirrored;

    /// <summary>The instances in view; blended ones back to front.</summary>
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(seen);

    /// <summary>The instances, in view or not, whose shadows may fall in view.</summary>
    public ReadOnlySpan<Instance> ShadowCasters => CollectionsMarshal.AsSpan(casters);

    internal BatchKey Key { get; private set; }

    /// <summary>The hash of the last key that the batch held: a batch kept for the same key needs no more room.</summary>
    internal int LastHash { get; private set; }

    /// <summary>
    /// Solid batches come first, small things before large, since the ground and walls are what gets covered and a hidden
    /// pixel is not shaded. Blended batches follow, back to front.
    /// </summary>
    internal (bool Blended, float Rank) Order => Material.Shader.IsBlended ? (true, -depthSum / seen.Count) : (false, largest);

    /// <summary>Empties the batch for another use, keeping its memory.</summary>
    internal void Reset(in BatchKey key, Material material)
    {
        (Key, Material, largest, depthSum) = (key, material, 0, 0);
        if (key.Mesh is not null)
            LastHash = key.GetHashCode();
        seen.Clear();
        casters.Clear();
        sortKeys.Clear();
    }

    internal void AddSeen(in Instance instance, float size, float depth)
    {
        if (Material.Shader.IsBlended)
            sortKeys.Add(BackToFront(depth, seen.Count));
        seen.Add(instance);
        largest = Math.Max(largest, size);
        depthSum += depth;
    }

    /// <summary>Adds still instances, which are solid, so neither their depth nor their order counts.</summary>
    internal void AddSeen(ReadOnlySpan<Instance> instances, float size)
    {
        seen.AddRange(instances);
        largest = Math.Max(largest, size);
    }

    internal void AddCaster(in Instance instance) => casters.Add(instance);

    internal void AddCasters(ReadOnlySpan<Instance> instances) => casters.AddRange(instances);

    /// <summary>
    /// Puts blended instances back to front, and those at one depth in the order they came. Plain numbers are sorted,
    /// and the instances then picked out in that order: the framework's sort for keys and values of our own types is
    /// compiled only at its first use, which took 5 to 6 ms of the frames in which something blended first showed.
    /// </summary>
    internal void SortIfBlended()
    {
        if (!Material.Shader.IsBlended)
            return;

        Span<ulong> keys = CollectionsMarshal.AsSpan(sortKeys);
        keys.Sort();
        CollectionsMarshal.SetCount(arrived, seen.Count);
        Span<Instance> inOrder = CollectionsMarshal.AsSpan(seen), asArrived = CollectionsMarshal.AsSpan(arrived);
        inOrder.CopyTo(asArrived);
        for (int i = 0; i < keys.Length; i++)
            inOrder[i] = asArrived[(int)(uint)keys[i]];
    }

    /// <summary>Farther first, then earlier first.</summary>
    static ulong BackToFront(float depth, int arrival) => (ulong)CountingUp(-depth) << 32 | (uint)arrival;

    /// <summary>
    /// A whole number that counts up as the float does: its bits, with the sign bit set if it is positive and all of
    /// them turned over if it is negative.
    /// </summary>
    internal static uint CountingUp(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value + 0f); // Adding zero makes -0 into 0.
        return (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
    }
}

/// <summary>What instances must have in common to share a batch. Their shading is a built-in shader, or else one material.</summary>
readonly record struct BatchKey(Mesh Mesh, int SubMesh, Asset Shading, Texture? Texture, bool IsMirrored)
{
    public static BatchKey For(Mesh mesh, int subMesh, Material material, in Matrix4x4 place)
    {
        bool mirrored = Vector3.Dot(Vector3.Cross(place.X.AsVector3(), place.Y.AsVector3()), place.Z.AsVector3()) < 0;
        Shader shader = material.Shader;

        // A custom shader reads values that differ from one material to the next.
        return new(mesh, subMesh, shader.IsCustom ? material : shader, material.Texture, mirrored && !shader.IsBlended);
    }

    // By hand, because the generated comparison makes a virtual call for each reference, and this runs for every instance.
    public bool Equals(BatchKey other) => Mesh == other.Mesh && SubMesh == other.SubMesh && Shading == other.Shading
        && Texture == other.Texture && IsMirrored == other.IsMirrored;

    public override int GetHashCode() => HashCode.Combine(Mesh, SubMesh, Texture);
}
