namespace MosaicRoll.Platform;

/// <summary>
/// Shows the mesh of its object's renderer as the enabled deformers beside it bend it. The mesh itself is left alone.
/// </summary>
public sealed class MeshDeformer : Component
{
    // Authored, so that a copy of a deformed object starts from the plain mesh too.
    [Authored] Mesh? original;
    Mesh? deformed;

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
        Vector3[] vertices = original.Vertices;
        foreach (Deformer deformer in SceneObject.GetAll<Deformer>().Where(deformer => deformer.IsRunning))
            vertices = Array.ConvertAll(vertices, deformer.Move);

        deformed ??= new Mesh { Name = original.Name, Uvs = original.Uvs, Colors = original.Colors, SubMeshes = original.SubMeshes };
        deformed.Vertices = vertices;
        deformed.RecalculateNormals();
        renderer.Mesh = deformed;
    }
}
