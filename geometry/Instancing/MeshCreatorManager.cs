namespace Quorvel;

/// <summary>Draws a scene's scatter sets and registered instances with instanced draws, after each frame's updates.</summary>
public sealed class MeshCreatorManager : Singleton<MeshCreatorManager>
{
    [RunTime] public List<MeshTransform> dynamicBatch = [], staticBatch = [];

    /// <summary>The scatter sets. They are computed whenever their number changes.</summary>
    public List<MeshItem> batches = [];

    [RunTime] public Vc<int> batchCount = new(0), staticBatchCount = new(0);

    /// <summary>Registers a moving instance under its mesh's name, and returns its slot in the group.</summary>
    public Vector2 AddMesh(Mesh m, Material[] mats, Transform trans, out MeshTransform meshItemRef) =>
        AddMeshByName(m.Name, m, mats, trans, out meshItemRef);

    /// <summary>Registers a moving instance under a key, and returns its slot in the group.</summary>
    public Vector2 AddMeshByName(string meshName, Mesh m, Material[] mats, Transform trans, out MeshTransform meshItemRef) =>
        (meshItemRef = GroupFor(dynamicBatch, meshName, m, mats)).Add(trans);

    /// <summary>Registers an instance that stays where it is now under its mesh's name, and returns its slot.</summary>
    public Vector2 AddMeshStatic(Mesh m, Material[] mats, Transform trans, out MeshTransform meshItemRef) =>
        (meshItemRef = GroupFor(staticBatch, m.Name, m, mats)).Add(trans);

    public void Merge(IEnumerable<MeshItem> list) => batches.AddRange(list);

    /// <summary>Issues all the draws of one frame.</summary>
    public void RenderBatches()
    {
        foreach (MeshItem set in batches)
            Draw(set.mesh, set.mat, set.m4, InstancedDraws.MaxCopies);
        foreach (MeshTransform group in dynamicBatch)
        {
            group.Compute();
            Draw(group.mesh, group.mat, group.m4, MeshTransform.SubListLength);
        }
        foreach (MeshTransform group in staticBatch)
            Draw(group.mesh, group.mat, group.m4, MeshTransform.SubListLength);
    }

    protected override void OnStart()
    {
        batchCount.ValueChanged += BuildScatterSets;
        staticBatchCount.ValueChanged += () => staticBatch.ForEach(group => group.Compute());
    }

    protected override void OnAfterFrame()
    {
        batchCount.Value = batches.Count;
        staticBatchCount.Value = staticBatch.Count;
        RenderBatches();
    }

    static MeshTransform GroupFor(List<MeshTransform> groups, string key, Mesh mesh, Material[] materials)
    {
        MeshTransform? group = groups.Find(group => group.meshName == key);
        if (group is null)
            groups.Add(group = new() { meshName = key, mesh = mesh, mat = materials });
        return group;
    }

    static void Draw(Mesh mesh, Material[] materials, Matrix4x4[] places, int copiesPerDraw)
    {
        for (int part = 0; part < mesh.SubMeshes.Length; part++)
        {
            Material material = Material.ForSubMesh(materials, part);
            for (int first = 0; first < places.Length; first += copiesPerDraw)
                InstancedDraws.Add(mesh, part, material, places.AsSpan(first, Math.Min(copiesPerDraw, places.Length - first)));
        }
    }

    void BuildScatterSets()
    {
        foreach (MeshItem set in batches)
        {
            set.Compute();
            set.BuildCollider(Transform);
        }
    }
}
