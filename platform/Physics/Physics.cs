using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MosaicRoll.Platform;

/// <summary>Questions about the colliders of the scene, as they stand at the moment of asking.</summary>
public static class Physics
{
    static readonly List<IDynamicTreeProxy> Candidates = [];
    static readonly DynamicTree.RayCastFilterPre RayFilter = proxy => wanted.Accepts(PhysicsWorld.ColliderOf(proxy));
    static readonly DynamicTree.RayCastFilterPost FromOutside = hit => hit.Normal != JVector.Zero;
    static Filter wanted;

    /// <summary>The acceleration of a falling body.</summary>
    public static Vector3 Gravity => PhysicsWorld.World.Gravity;

    /// <summary>
    /// The bodies that were awake at the last step, in no set order: only these have been moving. A body lies still for
    /// a quarter of a second before it sleeps, so one that has moved since the last frame is awake now or was then.
    /// </summary>
    public static AwakeBodies Awake => default;

    /// <summary>The nearest collider along a ray. One that the ray starts inside is not hit.</summary>
    public static RayHit? Raycast(Ray ray, float distance, LayerMask layers, bool triggers = true)
    {
        PhysicsWorld.SendChanges();
        wanted = new(layers, triggers);
        return ray.Direction != Vector3.Zero && distance > 0 && PhysicsWorld.World.DynamicTree.RayCast(ray.Origin, ray.Direction,
            Math.Min(distance, float.MaxValue), RayFilter, FromOutside,
            out IDynamicTreeProxy? shape, out JVector normal, out float along)
            ? new RayHit(PhysicsWorld.ColliderOf(shape!), ray.PointAt(along), normal, along)
            : null;
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static List<RayHit> RaycastAll(Ray ray, float distance, LayerMask layers, bool triggers = true)
    {
        PhysicsWorld.SendChanges();
        List<RayHit> hits = [];
        if (ray.Direction != Vector3.Zero)
            PhysicsWorld.World.DynamicTree.Query(Candidates, ray.Origin, ray.Direction);
        foreach (IDynamicTreeProxy shape in Candidates)
        {
            Collider collider = PhysicsWorld.ColliderOf(shape);
            if (new Filter(layers, triggers).Accepts(collider)
                && ((RigidBodyShape)shape).RayCast(ray.Origin, ray.Direction, out JVector normal, out float along)
                && along <= distance && normal != JVector.Zero)
            {
                hits.Add(new(collider, ray.PointAt(along), normal, along));
            }
        }
        Candidates.Clear();
        return [.. hits.OrderBy(hit => hit.Distance).DistinctBy(hit => hit.Collider)];
    }

    /// <summary>
    /// The colliders that reach into a sphere. Pass <paramref name="into"/> to have a list refilled rather than made.
    /// </summary>
    public static List<Collider> OverlapSphere(
        Vector3 center, float radius, LayerMask layers, bool triggers = true, List<Collider>? into = null) =>
        Overlap(SupportPrimitives.CreateSphere(Math.Max(radius, 0)), center, Quaternion.Identity, radius, new(layers, triggers), into);

    /// <summary>The colliders that reach into a box. Pass <paramref name="into"/> to have a list refilled rather than made.</summary>
    public static List<Collider> OverlapBox(
        Vector3 center, Vector3 halfSize, Quaternion rotation, LayerMask layers, bool triggers = true, List<Collider>? into = null) =>
        Overlap(SupportPrimitives.CreateBox(Vector3.Abs(halfSize)), center, rotation, halfSize.Length(), new(layers, triggers), into);

    internal static List<Collider> Overlap<T>(
        T probe, Vector3 center, Quaternion rotation, float reach, Filter filter, List<Collider>? into)
        where T : ISupportMappable
    {
        PhysicsWorld.SendChanges();
        List<Collider> found = into ?? [];
        found.Clear();
        PhysicsWorld.World.DynamicTree.Query(Candidates, new JBoundingBox(center - new Vector3(reach), center + new Vector3(reach)));
        foreach (IDynamicTreeProxy shape in Candidates)
        {
            Collider collider = PhysicsWorld.ColliderOf(shape);
            bool known = collider.Shapes.Length > 1 && found.Contains(collider);
            if (!known && filter.Accepts(collider) && ((RigidBodyShape)shape).Overlaps(probe, rotation, center))
                found.Add(collider);
        }
        Candidates.Clear();
        return found;
    }

    internal readonly record struct Filter(LayerMask Layers, bool Triggers)
    {
        public bool Accepts(Collider collider) => Layers.Contains(collider.SceneObject.Layer) && (Triggers || !collider.IsTrigger);
    }
}

/// <summary>The bodies awake at the last step, walked without making anything.</summary>
public readonly struct AwakeBodies
{
    public Enumerator GetEnumerator() => new(PhysicsWorld.World.RigidBodies.Active);

    public ref struct Enumerator(ReadOnlySpan<RigidBody> awake)
    {
        readonly ReadOnlySpan<RigidBody> awake = awake;
        int next = -1;

        public readonly Body Current => (Body)awake[next].Tag!;

        public bool MoveNext()
        {
            while (++next < awake.Length)
            {
                if (awake[next].Tag is Body)
                    return true;
            }
            return false;
        }
    }
}
