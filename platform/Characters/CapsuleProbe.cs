using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MosaicRoll.Platform;

/// <summary>A capsule somewhere in the world.</summary>
/// <param name="Center">Its middle.</param>
/// <param name="Rotation">Turns the y axis to its own.</param>
/// <param name="Radius">Its radius.</param>
/// <param name="HalfAxis">From the middle to the centre of either end's sphere.</param>
readonly record struct Capsule(Vector3 Center, Quaternion Rotation, float Radius, float HalfAxis);

/// <summary>
/// Feels about for the solid colliders round a character. Each answer is complete, nearest first, before it is handed
/// over, so the caller may change the scene while it reads; it holds until the next question.
/// </summary>
sealed class CapsuleProbe(CapsuleCollider own)
{
    const float AxisThickness = 1e-4f;

    /// <summary>A surface that leans into a sweep by less than this runs alongside it.</summary>
    const float Grazing = 1e-3f;

    readonly List<IDynamicTreeProxy> nearby = [];
    readonly List<RayHit> hits = [];

    /// <summary>What a capsule would run into along a unit direction, each with the distance it could go first.</summary>
    public List<RayHit> Sweep(Capsule capsule, Vector3 direction, float distance)
    {
        var swept = SupportPrimitives.CreateCapsule(capsule.Radius, capsule.HalfAxis);
        Gather(capsule.Center + direction * (distance / 2), capsule.HalfAxis + capsule.Radius + distance / 2);
        foreach (RigidBodyShape shape in nearby)
        {
            if (NarrowPhase.Sweep(swept, shape, capsule.Rotation, shape.RigidBody!.Orientation, capsule.Center,
                    shape.RigidBody.Position, direction, JVector.Zero, out _, out _, out _, out float along)
                && along <= distance
                && Nearest(capsule with { Center = capsule.Center + direction * along }, shape) is { } touch
                && Vector3.Dot(touch.Normal, direction) < -Grazing)
            {
                hits.Add(touch with { Distance = along });
            }
        }
        return Sorted();
    }

    /// <summary>What lies closer to a capsule than <paramref name="gap"/>, each with its own gap: negative for an overlap.</summary>
    public List<RayHit> Within(Capsule capsule, float gap)
    {
        Gather(capsule.Center, capsule.HalfAxis + capsule.Radius + gap);
        foreach (RigidBodyShape shape in nearby)
        {
            if (Nearest(capsule, shape) is { } touch && touch.Distance < gap)
                hits.Add(touch);
        }
        return Sorted();
    }

    public List<RayHit> Raycast(Ray ray, float distance)
    {
        Gather(ray.PointAt(distance / 2), distance / 2);
        foreach (RigidBodyShape shape in nearby)
        {
            if (shape.RayCast(ray.Origin, ray.Direction, out JVector normal, out float along)
                && along <= distance && normal != JVector.Zero)
            {
                hits.Add(new(PhysicsWorld.ColliderOf(shape), ray.PointAt(along), normal, along));
            }
        }
        return Sorted();
    }

    // Measured from the capsule's axis: from its round skin the normal is only approximate, and a character would drift.
    static RayHit? Nearest(Capsule capsule, RigidBodyShape shape)
    {
        var axis = SupportPrimitives.CreateCapsule(AxisThickness, capsule.HalfAxis);
        var (turn, place) = (shape.RigidBody!.Orientation, shape.RigidBody.Position);
        Collider collider = PhysicsWorld.ColliderOf(shape);
        if (NarrowPhase.Distance(shape, axis, turn, capsule.Rotation, place, capsule.Center,
                out JVector point, out _, out JVector normal, out float gap))
        {
            return new(collider, point, normal, gap - capsule.Radius);
        }
        return NarrowPhase.Collision(shape, axis, turn, capsule.Rotation, place, capsule.Center,
                out point, out _, out normal, out float depth)
            ? new(collider, point, normal, -depth - capsule.Radius)
            : null;
    }

    void Gather(Vector3 center, float reach)
    {
        PhysicsWorld.SendChanges();
        hits.Clear();
        nearby.Clear();
        PhysicsWorld.World.DynamicTree.Query(nearby, new JBoundingBox(center - new Vector3(reach), center + new Vector3(reach)));
        for (int i = nearby.Count - 1; i >= 0; i--)
        {
            Collider other = PhysicsWorld.ColliderOf(nearby[i]);
            if (!own.Blocks(other) || other.Transform.IsWithin(own.Transform))
                nearby.RemoveAt(i);
        }
    }

    List<RayHit> Sorted()
    {
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
