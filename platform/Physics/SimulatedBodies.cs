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
        bool turned = place.Rotation != (Quaternion)body.Orientation;
        if (!turned && position == (Vector3)body.Position || body.Nudge(position, place.Rotation, turned))
            return;

        if (turned)
        {
            // Turning the body places its shapes anew, where it now stands as well.
            body.Data.Position = position;
            body.Orientation = place.Rotation;
        }
        else
        {
            body.Position = position;
        }
    }

    /// <summary>
    /// Moves an awake body as a step of its own would, if each of its shapes stays inside the room that the broad phase
    /// left round it: the next step then finds every pair that it can touch, and puts the shapes where they stand. Placing
    /// it outright takes every shape out of the tree and puts it back at once, looking for all its pairs each way, which
    /// for the ball among the cubes costs more than the rest of a step's changes.
    /// </summary>
    static bool Nudge(this RigidBody body, JVector position, JQuaternion rotation, bool turned)
    {
        // A static body's move wakes what lies on it, and a sleeper's shapes are not followed by the broad phase. Turning
        // a body that may spin turns its inertia too, which only placing it outright works out.
        bool spins = body.MotionType == MotionType.Dynamic && (body.AllowedMotion & MotionAxes.Angular) != 0;
        if (!body.IsActive || body.MotionType == MotionType.Static || turned && spins)
            return false;

        (body.Data.Position, body.Data.Orientation) = (position, rotation);
        ReadOnlySpan<DynamicTree.Node> nodes = body.World.DynamicTree.Nodes;
        foreach (RigidBodyShape shape in body.Shapes)
        {
            shape.UpdateWorldBoundingBox();
            if (!nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox))
                return false;
        }
        body.ClearContactCache();
        body.SetActivationState(true);
        return true;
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
