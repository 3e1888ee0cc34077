namespace MosaicRoll.Platform;

/// <summary>
/// Shows the mesh of its object's renderer as the enabled deformers beside it bend it. The mesh itself is left alone.
/// </summary>
public sealed class MeshDeformer : Component
{
    // Authored, so that a copy of a deformed object starts from the plain mesh too.
    [Authored] Mesh? original;
    Mesh? deformed;

    // A dig quakes its heap every frame, so the bent mesh is refilled in place rather than made anew each time.
    Vector3[] vertices = [], normals = [];
    int[] triangles = [];

    internal bool IsStale { get; set; } = true;

    protected override void OnStart() => Rebuild();

    protected override void OnAfterFrame()
    {
        if (IsStale)
            Rebuild();
    }

    protected override void OnDisable()
    {
        IsStale = true;
        if (original is not null && Get<MeshRenderer>() is { } renderer)
            renderer.Mesh = original;
        (original, deformed) = (null, null);
    }

    void Rebuild()
    {
        if (Get<MeshRenderer>() is not { Mesh: not null } renderer)
            return;

        IsStale = false;
        original ??= renderer.Mesh;
        // Each bent mesh has arrays of its own, which nothing else holds.
        if (deformed is null || vertices.Length != original.Vertices.Length)
        {
            deformed ??= new Mesh { Name = original.Name, Uvs = original.Uvs, Colors = original.Colors, SubMeshes = original.SubMeshes };
            (vertices, normals, triangles) = (new Vector3[original.Vertices.Length], new Vector3[original.Vertices.Length], deformed.Triangles);
        }

        original.Vertices.CopyTo(vertices);
        foreach (Component component in SceneObject.Components)
        {
            if (component is Deformer { IsRunning: true } deformer)
            {
                for (int i = 0; i < vertices.Length; i++)
                    vertices[i] = deformer.Move(vertices[i]);
            }
        }

        deformed.Vertices = vertices;
        deformed.Normals = Mesh.FaceNormals(vertices, triangles, into: normals);
        renderer.Mesh = deformed;
    }
}
