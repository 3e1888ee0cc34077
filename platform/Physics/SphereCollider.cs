using Jitter2.Collision.Shapes;

namespace MosaicRoll.Platform;

/// <summary>A sphere. It stays round under an uneven scale, of which it takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override RigidBodyShape[] MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn) =>
        Placed(new SphereShape(RadiusAt(scale)), offset, Quaternion.Identity);

    /// <summary>Resizes a sphere that sits at the body's centre, which a ball that grows does often.</summary>
    private protected override bool Refit(RigidBodyShape[] shapes, Vector3 scale, Vector3 offset, Quaternion turn)
    {
        if (shapes is not [SphereShape sphere] || offset != Vector3.Zero)
            return false;

        sphere.Radius = RadiusAt(scale);
        return true;
    }

    float RadiusAt(Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        return Math.Max(Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)), Thinnest);
    }
}
