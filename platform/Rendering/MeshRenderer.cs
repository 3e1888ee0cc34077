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
            list.Add(mesh, part, Material.ForSubMesh(SharedMaterials, part), Transform.LocalToWorld, Color.White, CastsShadows);
    }
}
