namespace Quorvel;

/// <summary>The kind of collider that each copy of a scatter set gets.</summary>
public enum ColliderType
{
    None,
    Box,
    Cap,
    Sphere,
}

/// <summary>A scatter set: copies of a mesh at given places, each with a seeded random size and rotation.</summary>
public sealed class MeshItem
{
    public Mesh mesh = null!;

    /// <summary>One for each sub-mesh.</summary>
    public Material[] mat = [];

    /// <summary>From 0 to 10000.</summary>
    public int seed = 1987;

    public Vector3[] positions = [];

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 randomSize = Vector2.One;

    /// <summary>The greatest angle about each axis, in degrees.</summary>
    public Vector3 randomRotation = new(0, 360, 0);

    public ColliderType collider;

    /// <summary>The template that carries a collider of that kind.</summary>
    public SceneObject col = null!;

    public Vector3 colliderSize;
    public float radius;
    public float height;
    public Vector3 colliderCenter;
    [RunTime] public Matrix4x4[] m4 = [];
    [RunTime] public Transform[] colliders = [];

    Vector3[] sizeList = [], rotationList = [];

    public void Compute() =>
        m4 = DoJob.ComputeM4Random(positions, randomSize, randomRotation, out sizeList, out rotationList, seed);

    /// <summary>Gives each computed copy a pooled collider object, in place of those it had.</summary>
    public void BuildCollider(Transform parent)
    {
        if (collider == ColliderType.None)
            return;

        DictPool.I.Destroy(colliders);
        colliders = Array.ConvertAll(positions, _ => Shape(DictPool.I.Create(col, parent)).Transform);
        DoJob.SetPosition(colliders, positions, sizeList, rotationList);
    }

    SceneObject Shape(SceneObject holder)
    {
        switch (collider)
        {
            case ColliderType.Box:
                BoxCollider box = holder.Get<BoxCollider>()!;
                (box.Center, box.Size) = (colliderCenter, colliderSize);
                break;
            case ColliderType.Cap:
                CapsuleCollider capsule = holder.Get<CapsuleCollider>()!;
                (capsule.Center, capsule.Radius, capsule.Height) = (colliderCenter, radius, height);
                break;
            case ColliderType.Sphere:
                SphereCollider sphere = holder.Get<SphereCollider>()!;
                (sphere.Center, sphere.Radius) = (colliderCenter, radius);
                break;
        }
        return holder;
    }
}
