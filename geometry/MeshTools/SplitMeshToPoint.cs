namespace Quorvel;

/// <summary>Marks every vertex of its object's mesh while the scene is edited.</summary>
public sealed class SplitMeshToPoint : BehaviourHasDefault, IDrawsGizmos
{
    const float MarkRadius = 0.1f;

    public MeshRenderer? renderer;

    /// <summary>The marks follow the object's position, but not its rotation or scale.</summary>
    public void OnDrawGizmos()
    {
        if (!renderer.IsAlive() || renderer.Mesh is not { } mesh)
            return;

        foreach (Vector3 vertex in mesh.Vertices)
            Gizmos.Sphere(vertex + Transform.Position, MarkRadius);
    }

    protected override void SetDefault() => renderer = Get<MeshRenderer>();
}
