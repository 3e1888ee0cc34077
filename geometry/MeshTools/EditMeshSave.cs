namespace Quorvel.Tools;

/// <summary>
/// Keeps a snapshot of its object's mesh as scene data, and rebuilds the mesh from it when the object is created.
/// </summary>
public class EditMeshSave : BehaviourHasDefault, IEditMeshSave
{
    public Vector3[] vertices = [], normals = [];
    public Vector2[] uv = [], uv2 = [], uv3 = [], uv4 = [], uv5 = [], uv6 = [], uv7 = [], uv8 = [];

    /// <summary>The triangles of all sub-meshes together.</summary>
    public int[] triangles = [];

    public SubMeshIndices[] subMesh = [];

    /// <summary>Whether there is a snapshot.</summary>
    public bool saved;

    public MeshRenderer meshFilter = null!;
    public MeshCollider? meshCollider;

    /// <summary>Takes the snapshot. Vertex colours are no part of it.</summary>
    public virtual void MeshSave()
    {
        if (Get<MeshRenderer>()?.Mesh is not { } mesh)
        {
            DebugLog.Warning($"{Name} has no mesh to save.");
            return;
        }

        saved = true;
        (uv, uv2, uv3, uv4) = (Channel(0), Channel(1), Channel(2), Channel(3));
        (uv5, uv6, uv7, uv8) = (Channel(4), Channel(5), Channel(6), Channel(7));
        subMesh = [.. mesh.SubMeshes.Select(part => new SubMeshIndices { topology = part.Topology, sub = [.. part.Indices] })];
        vertices = [.. mesh.Vertices];
        triangles = mesh.Triangles;
        normals = [.. mesh.Normals];

        Vector2[] Channel(int channel) => [.. mesh.GetUvs(channel)];
    }

    /// <summary>A new mesh from the snapshot. Editing it leaves the snapshot as it is.</summary>
    public Mesh BuildMesh()
    {
        var mesh = new Mesh
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            SubMeshes = [.. subMesh.Select(part => new SubMesh([.. part.sub], part.topology))],
        };
        foreach (var (channel, points) in new[] { uv, uv2, uv3, uv4, uv5, uv6, uv7, uv8 }.Index())
            mesh.SetUvs(channel, [.. points]);
        return mesh;
    }

    protected override void SetDefault()
    {
        meshFilter = Get<MeshRenderer>() ?? SceneObject.Add<MeshRenderer>();
        meshCollider = Get<MeshCollider>();
    }

    protected override void OnCreate()
    {
        if (!saved)
            return;

        meshFilter.Mesh = BuildMesh();
        if (meshCollider.IsAlive())
            meshCollider.Mesh = meshFilter.Mesh;
    }
}
