/*
 * Gives the base class a box at world scale, made anew when Size changes.
 */
using Jitter2.Collision.Shapes;

namespace MosaicRoll.Platform;

/// <summary>A box, sized in its object's own space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    /// <summary>
    /// A side of 0 becomes Thinnest, and a mirrored scale counts as positive.
    /// </summary>
    private protected override RigidBodyShape[] MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn) =>
        Placed(new BoxShape(Vector3.Max(Vector3.Abs(Size * scale), new(Thinnest))), offset, turn);
}
