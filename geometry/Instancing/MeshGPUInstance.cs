namespace Quorvel;

/// <summary>Whether an instance follows its object or stays where it was when it started.</summary>
public enum MeshGPUType
{
    Dynamic,
    Static,
}

/// <summary>Hides its object's renderer and has <see cref="MeshCreatorManager"/> draw the mesh instead.</summary>
public sealed class MeshGPUInstance : BehaviourHasDefault
{
    public Renderer renderer = null!;
    public MeshGPUType type;

    /// <summary>When on, a dynamic instance is grouped by its mesh's own name; when off, by <see cref="meshName"/>.</summary>
    public bool customName;

    public string meshName = "";
    [RunTime] public MeshRenderer? meshFilter;
    [RunTime] public Mesh? mesh;

    /// <summary>The instance's slot in <see cref="meshItem"/>.</summary>
    [RunTime] public Vector2 id;

    /// <summary>The group that the instance is in, once it has started.</summary>
    [RunTime] public MeshTransform? meshItem;

    int SubList => (int)id.X;

    int Index => (int)id.Y;

    /// <summary>Logs where the instance is drawn and where its object is.</summary>
    public void Log() => DebugLog.Info($"{meshItem?.position[SubList][Index]} {Transform.Position}");

    protected override void SetDefault() => renderer = Get<Renderer>()!;

    protected override void OnCreate()
    {
        if (!renderer.IsAlive())
            SetDefault();
        renderer.Enabled = false;
    }

    protected override void OnStart()
    {
        meshFilter = Get<MeshRenderer>();
        mesh = meshFilter?.Mesh;
        if (mesh is null)
            return;

        MeshCreatorManager manager = MeshCreatorManager.Instance;
        Material[] materials = renderer.SharedMaterials;
        id = type == MeshGPUType.Static ? manager.AddMeshStatic(mesh, materials, Transform, out meshItem)
            : customName ? manager.AddMesh(mesh, materials, Transform, out meshItem)
            : manager.AddMeshByName(meshName, mesh, materials, Transform, out meshItem);
    }

    protected override void OnFrame() => Follow();

    protected override void OnAfterFrame() => Follow();

    protected override void OnEnable() => meshItem?.enable[SubList][Index] = true;

    protected override void OnDisable() => meshItem?.enable[SubList][Index] = false;

    void Follow()
    {
        if (type != MeshGPUType.Dynamic || meshItem is null)
            return;

        meshItem.position[SubList][Index] = Transform.Position;
        meshItem.rotation[SubList][Index] = Transform.EulerAngles;
        meshItem.scale[SubList][Index] = Transform.WorldScale;
    }
}
