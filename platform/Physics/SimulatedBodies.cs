using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MosaicRoll.Platform;

/// <summary>Small operations on the simulation's own bodies and shapes.</summary>
static class SimulatedBodies
{
    /// <summary>Leaves alone what has not changed, since placing a body wakes it and drops its contacts.</summary>
    public static void PlaceAt(this RigidBody body, Transform place, Vector3 offset = default)
    {
        Vector3 position = place.Position + place.Rotation * offset;
        if (position != (Vector3)body.Position)
            body.Position = position;
        if (place.Rotation != (Quaternion)body.Orientation)
            body.Orientation = place.Rotation;
    }

    public static bool Overlaps<T>(this RigidBodyShape shape, in T other, JQuaternion rotation, JVector position)
        where T : ISupportMappable =>
        NarrowPhase.Overlap(shape, other, shape.RigidBody!.Orientation, rotation, shape.RigidBody.Position, position);

    /// <summary>The gap to another shape, 0 if they overlap, and the point of this one that is nearest to it.</summary>
    public static float DistanceTo<T>(
        this RigidBodyShape shape, in T other, JQuaternion rotation, JVector position, out JVector nearest)
        where T : ISupportMappable =>
        NarrowPhase.Distance(shape, other, shape.RigidBody!.Orientation, rotation, shape.RigidBody.Position, position,
            out nearest, out _, out _, out float distance) ? distance : 0;
}
