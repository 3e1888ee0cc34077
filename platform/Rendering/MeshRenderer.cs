namespace MosaicRoll.Platform;

/// <summary>
/// Holds a mesh and draws it where its object is. One that has stood still for a few frames joins the still batches,
/// which cameras take a region at a time, and leaves them at its next move or change.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>How many frames a renderer must stand still before it joins the still batches.</summary>
    const int FramesToSettle = 3;

    int lastChange, materialVersion, meshVersion;

    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            NoteMove();
        }
    }

    public bool CastsShadows
    {
        get;
        set
        {
            field = value;
            NoteMove();
        }
    } = true;

    /// <summary>The still batch that holds it, if one does, and its place there.</summary>
    internal StillBatches.Group? Still { get; set; }

    internal int StillSlot { get; set; }

    internal override void Submit(DrawList list)
    {
        if (Mesh is not { } mesh)
            return;

        // Only the first move after a reading is heard of, and frames may pass unseen between two.
        if (Transform.HasMovedUnseen)
            lastChange = Time.FrameCount;
        for (int part = 0; part < mesh.SubMeshes.Length; part++)
        {
            // Most meshes have one part, and not looking into the array spares thousands of cache misses a frame.
            Material material = part == 0 ? SharedMaterial : Material.ForSubMesh(SharedMaterials, part);
            list.Add(mesh, part, material, Transform.LocalToWorld, Color.White, CastsShadows);
        }
        if (HasSettled(mesh))
            list.Settle(this);
    }

    internal override bool HearsMovesAlongside => Still is null;

    internal override void NoteMove()
    {
        lastChange = Time.FrameCount;
        if (Still is not null)
        {
            StillBatches.Remove(this);
            Running.Add(this);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Transform.Watcher is TrailRenderer trail)
            trail.Listen();
        if (Transform.Watcher is null or TrailRenderer)
            Transform.Watcher = this;
        lastChange = Time.FrameCount;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Still is not null)
            StillBatches.Remove(this);
        if (Transform.Watcher == this)
            Transform.Watcher = null;
    }

    /// <summary>
    /// Whether nothing about the renderer has changed for a while. Only one renderer on an object hears its moves, and
    /// blended surfaces are sorted afresh every frame.
    /// </summary>
    bool HasSettled(Mesh mesh)
    {
        Material material = SharedMaterial;
        if (material.Version != materialVersion || mesh.Version != meshVersion)
            (materialVersion, meshVersion, lastChange) = (material.Version, mesh.Version, Time.FrameCount);
        return Time.FrameCount - lastChange >= FramesToSettle && Transform.Watcher == this && mesh.SubMeshes.Length == 1
            && !material.Shader.IsBlended;
    }
}
