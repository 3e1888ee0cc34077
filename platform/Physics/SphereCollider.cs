using Jitter2.Collision.Shapes;

namespace MosaicRoll.Platform;

/// <summary>A sphere. It stays round under an uneven scale, of which it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override RigidBodyShape[] MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn)
    {
        scale = Vector3.Abs(scale);
        float radius = Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        return Placed(new SphereShape(Math.Max(radius, Thinnest)), offset, Quaternion.Identity);
    }
}
