using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace MosaicRoll.Platform;

/// <summary>Works out after each step which colliders have begun or ceased to touch, and calls the contact hooks.</summary>
static class Contacts
{
    /// <summary>
    /// Solid colliders go on touching across a gap this small, so that the solver's nudges do not flicker the hooks.
    /// </summary>
    const float Skin = 0.03f;

    static readonly List<IDynamicTreeProxy> Nearby = [];
    static readonly List<(Hooks Hook, Pair Pair)> Due = [];
    static HashSet<Pair> before = [], now = [];

    public static void Report()
    {
        (before, now) = (now, before);
        now.Clear();
        foreach (Collider trigger in Collider.Triggers)
            FindOverlaps(trigger);
        foreach (Component listener in Component.CollisionListeners)
            FindCollisions(listener.SceneObject);

        foreach (Pair pair in before)
        {
            if (!now.Contains(pair) && IsStillTouching(pair))
                now.Add(pair);
            if (!now.Contains(pair))
                Due.Add((pair.IsOverlap ? Hooks.OnTriggerExit : Hooks.OnCollisionExit, pair));
        }
        foreach (Pair pair in now)
        {
            if (!before.Contains(pair))
                Due.Add((pair.IsOverlap ? Hooks.OnTriggerEnter : Hooks.OnCollisionEnter, pair));
            else if (pair.IsOverlap)
                Due.Add((Hooks.OnTriggerStay, pair));
        }

        // Hooks run last, when they can no longer disturb the search.
        foreach (var (hook, pair) in Due)
        {
            bool ending = hook is Hooks.OnTriggerExit or Hooks.OnCollisionExit;
            if (ending ? pair.A.IsAlive() && pair.B.IsAlive() : pair.A.IsRunning && pair.B.IsRunning)
            {
                Tell(pair.A, hook, pair.B);
                Tell(pair.B, hook, pair.A);
            }
        }
        Due.Clear();
    }

    /// <summary>
    /// Room for a pair and a hook for each of so many bodies, so that a ball that rolls into a crowd of them grows no
    /// list while it is played.
    /// </summary>
    public static void MakeRoomFor(int bodies)
    {
        Nearby.EnsureCapacity(bodies);
        Due.EnsureCapacity(bodies);
        before.EnsureCapacity(bodies);
        now.EnsureCapacity(bodies);
    }

    public static void Reset()
    {
        before.Clear();
        now.Clear();
    }

    // Found by a query rather than by the solver, which no longer looks at sleeping bodies.
    static void FindOverlaps(Collider trigger)
    {
        foreach (RigidBodyShape zone in trigger.Shapes)
        {
            PhysicsWorld.World.DynamicTree.Query(Nearby, zone.WorldBoundingBox);
            foreach (IDynamicTreeProxy proxy in Nearby)
            {
                Collider other = PhysicsWorld.ColliderOf(proxy);
                if (other.Carrier != trigger.Carrier && trigger.Meets(other)
                    && ((RigidBodyShape)proxy).Overlaps(zone, zone.RigidBody!.Orientation, zone.RigidBody.Position))
                {
                    now.Add(Pair.Of(trigger, other));
                }
            }
            Nearby.Clear();
        }
    }

    static void FindCollisions(SceneObject listener)
    {
        foreach (Component component in listener.Components)
        {
            if (((component as Body)?.Simulated ?? (component as Collider)?.Simulated) is not { } body)
                continue;

            foreach (Arbiter contact in body.Contacts)
            {
                ArbiterKey shapes = contact.Handle.Data.Key;
                now.Add(Pair.Of(PhysicsWorld.ColliderOf(shapes.Key1), PhysicsWorld.ColliderOf(shapes.Key2)));
            }
        }
    }

    static bool IsStillTouching(Pair pair)
    {
        if (pair.IsOverlap || pair != Pair.Of(pair.A, pair.B))
            return false;

        foreach (RigidBodyShape a in pair.A.Shapes)
        {
            foreach (RigidBodyShape b in pair.B.Shapes)
            {
                if (a.DistanceTo(b, b.RigidBody!.Orientation, b.RigidBody.Position, out _) < Skin)
                    return true;
            }
        }
        return false;
    }

    static void Tell(Collider collider, Hooks hook, Collider other)
    {
        collider.SceneObject.CallContactHook(hook, new(other));
        if (collider.Carrier is { } body && body.SceneObject != collider.SceneObject)
            body.SceneObject.CallContactHook(hook, new(other));
    }

    readonly record struct Pair(Collider A, int LifeOfA, Collider B, int LifeOfB, bool IsOverlap)
    {
        public static Pair Of(Collider a, Collider b) =>
            a.Serial > b.Serial ? Of(b, a) : new(a, a.Life, b, b.Life, a.IsTrigger || b.IsTrigger);
    }
}
