/*
 * Gives the base class an upright capsule at world scale.
 */
using Jitter2.Collision.Shapes;

namespace MosaicRoll.Platform;

/// <summary>A capsule along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override RigidBodyShape[] MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn)
    {
        scale = Vector3.Abs(scale);
        // The cross-section must stay round, so the wider of the two scales counts.
        float radius = Math.Max(Radius * Math.Max(scale.X, scale.Z), Thinnest);
        // The shape takes the length between its caps: Height 2 with radius 0.5 leaves 1.
        return Placed(new CapsuleShape(radius, Math.Max(Height * scale.Y - 2 * radius, 0)), offset, turn);
    }
}
