using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

/// <summary>One placed and coloured copy of a mesh.</summary>
public readonly record struct Instance(Matrix4x4 LocalToWorld, Color Color);

/// <summary>Copies of one sub-mesh that differ only in place and colour, and so go to the GPU in one call.</summary>
public sealed class DrawBatch(Mesh mesh, int subMesh, Material material, bool castsShadows)
{
    public Mesh Mesh { get; } = mesh;

    public int SubMesh { get; } = subMesh;

    /// <summary>Stands for the materials of all instances; its colour is not used, as each instance has its own.</summary>
    public Material Material { get; } = material;

    public bool CastsShadows { get; } = castsShadows;

    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(Added);

    internal List<Instance> Added { get; } = [];
}

/// <summary>What one camera sees in one frame, sorted into batches.</summary>
public sealed class DrawList
{
    readonly List<DrawBatch> batches = [];

    public Camera Camera { get; private set; } = null!;

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Refills the list from every running renderer on a layer that the camera sees.</summary>
    public void Gather(Camera camera)
    {
        Camera = camera;
        batches.Clear();
        foreach (Renderer renderer in Renderer.Running)
        {
            if (camera.VisibleLayers.Contains(renderer.SceneObject.Layer))
                renderer.Submit(this);
        }
    }

    /// <summary>Adds one copy of a sub-mesh in the material's colour times <paramref name="tint"/>.</summary>
    public void Add(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, Color tint, bool castsShadows = false)
    {
        DrawBatch? batch = batches.Find(other => other.Mesh == mesh && other.SubMesh == subMesh && other.CastsShadows == castsShadows
            && other.Material.Shader == material.Shader && other.Material.Texture == material.Texture);
        if (batch is null)
            batches.Add(batch = new(mesh, subMesh, material, castsShadows));
        batch.Added.Add(new(localToWorld, material.Color * tint));
    }
}
