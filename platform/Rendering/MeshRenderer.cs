namespace MosaicRoll.Platform;

/// <summary>Holds a mesh and draws it where its object is.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public bool CastsShadows { get; set; } = true;

    internal override void Submit(DrawList list)
    {
        if (Mesh is not { } mesh)
            return;

        for (int part = 0; part < mesh.SubMeshes.Length; part++)
        {
            // Most meshes have one part, and not looking into the array spares thousands of cache misses a frame.
            Material material = part == 0 ? SharedMaterial : Material.ForSubMesh(SharedMaterials, part);
            list.Add(mesh, part, material, Transform.LocalToWorld, Color.White, CastsShadows);
        }
    }
}
