using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>One placed and coloured copy of a mesh.</summary>
public readonly record struct Instance(Matrix4x4 LocalToWorld, Color Color);

/// <summary>Copies of one sub-mesh that differ only in place and colour, and so go to the GPU in one call.</summary>
public sealed class DrawBatch
{
    readonly List<Instance> seen = [], casters = [];
    readonly List<(float Nearness, int Arrival)> sortKeys = [];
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
        seen.Add(instance);
        largest = Math.Max(largest, size);
        depthSum += depth;
        if (Material.Shader.IsBlended)
            sortKeys.Add((-depth, seen.Count));
    }

    /// <summary>Adds still instances, which are solid, so neither their depth nor their order counts.</summary>
    internal void AddSeen(ReadOnlySpan<Instance> instances, float size)
    {
        seen.AddRange(instances);
        largest = Math.Max(largest, size);
    }

    internal void AddCaster(in Instance instance) => casters.Add(instance);

    internal void AddCasters(ReadOnlySpan<Instance> instances) => casters.AddRange(instances);

    internal void SortIfBlended()
    {
        if (Material.Shader.IsBlended)
            CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(seen));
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
