using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Parallelization;
using Batch = Jitter2.Parallelization.Parallel.Batch;
using JitterParallel = Jitter2.Parallelization.Parallel;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace MosaicRoll.Platform;

/// <summary>
/// The simulation behind bodies and colliders. They only note their changes here; the changes are sent over before
/// the next step or query, so an object can be made, scaled and moved for the price of placing it once.
/// </summary>
static class PhysicsWorld
{
    /// <summary>
    /// With fewer bodies awake than this, handing the step to other threads costs more than it saves. Waking the other
    /// cores costs about a tenth of a millisecond, and one core steps each awake body in some 15 microseconds: stepped in
    /// turns on one core and on all while the ball rolls through the cubes, all cores were the quicker from about eight
    /// bodies, three times as quick at 200 and four at 400.
    /// </summary>
    const int BodiesWorthThreadsToStep = 8;

    /// <summary>
    /// With more pairs of shapes than this whose boxes meet, the step goes to every core however few bodies are awake, as
    /// the simulation looks at each pair at every step, asleep or not. Heaps of settled cubes keep tens of thousands: at
    /// some 20,000, one core took 2.5 to 3.5 ms a step with the ball alone awake. Over a whole dig, such steps took 0.3
    /// to 0.4 ms on every core, against 0.8 to 1.6 ms on one.
    /// </summary>
    const int PairsWorthThreadsToStep = 1024;

    /// <summary>
    /// With fewer awake than this, reading the bodies back on other threads costs more than it saves. Measured the same
    /// way, one core was the quicker at 200 bodies, all cores at 300 and twice as quick at 500.
    /// </summary>
    const int BodiesWorthThreadsToReadBack = 256;

    /// <summary>
    /// So many awake bodies a task when they are read back on every core. Small shares even out, as some bodies are only
    /// noted for the main thread: at 4,096 falling cubes, 64 took about a fifth less time than 256 and 32 a little less
    /// again; at 16,384, 32, 64 and 128 took the same.
    /// </summary>
    const int ReadingsPerTask = 64;

    static readonly Queue<PhysicsComponent> ChangedBodies = [], ChangedParts = [];
    static readonly Action<Batch> ReadBackBatch = batch => Gather(batch, alongside: true);
    static readonly Queue<Body> ToReadBack = [];
    static readonly Dictionary<ulong, Collider> ColliderByShape = [];

    /// <summary>Where each awake body stands after a step, in the order of the simulation's awake bodies.</summary>
    static Reading[] readings = new Reading[BodiesWorthThreadsToReadBack];

    /// <summary>
    /// The library's workers, started along with the first world by whichever thread first uses this class: any other
    /// waits until both are made, so that they are made once.
    /// </summary>
    static readonly ThreadPool Workers = ThreadPool.Instance;

    public static World World { get; private set; } = NewWorld();

    /// <summary>The body whose simulated placement is being written to its transform.</summary>
    public static Body? ReadingBack { get; private set; }

    public static Collider ColliderOf(IDynamicTreeProxy shape) => ColliderByShape[((Shape)shape).ShapeId];

    public static Collider ColliderOf(ulong shapeId) => ColliderByShape[shapeId];

    public static void Register(Shape shape, Collider collider) => ColliderByShape[shape.ShapeId] = collider;

    public static void Unregister(Shape shape) => ColliderByShape.Remove(shape.ShapeId);

    public static void NoteChange(PhysicsComponent changed) => (changed is Body ? ChangedBodies : ChangedParts).Enqueue(changed);

    public static void ReadBackAgain(Body body) => ToReadBack.Enqueue(body);

    public static void SendChanges()
    {
        // Bodies first: colliders and joints hang on them.
        while (ChangedBodies.TryDequeue(out PhysicsComponent? changed) || ChangedParts.TryDequeue(out changed))
            DebugLog.Guard(static component => component.SendChanges(), changed);
    }

    public static void Step()
    {
        SendChanges();
        var (_, pairs) = World.DynamicTree.HashSetInfo;
        bool busy = World.RigidBodies.ActiveCount > BodiesWorthThreadsToStep || pairs > PairsWorthThreadsToStep;
        World.Step(Time.PhysicsStep, multiThread: busy);

        ReadBackAwake();

        // Bodies that hang below one read back meanwhile have been put where their parent took them, and are read again.
        while (ToReadBack.TryDequeue(out Body? body))
            (ReadingBack = body).ReadBack();
        ReadingBack = null;

        Contacts.Report();
    }

    /// <summary>
    /// Writes where the simulation took each awake body to its transform. With many awake, that is done on every core:
    /// each body whose move nobody else hears of is placed there and then, and the rest are gathered into one list for
    /// this thread, in order, as the simulation's records were last written by the cores that stepped them and fetching
    /// them one at a time from here costs more than all the rest.
    /// </summary>
    static void ReadBackAwake()
    {
        int awake = World.RigidBodies.ActiveCount;
        if (readings.Length < awake)
            readings = new Reading[Math.Max(awake, 2 * readings.Length)];
        if (awake > BodiesWorthThreadsToReadBack)
        {
            Workers.ResumeWorkers();
            World.RigidBodies.ParallelForBatch(ReadingsPerTask, ReadBackBatch);
            Workers.PauseWorkers();
            TrailRenderer.WakeThoseMovedAlongside();
        }
        else
        {
            Gather(new(0, awake), alongside: false);
        }

        foreach (ref Reading reading in readings.AsSpan(0, awake))
        {
            if (reading.Body is { } body)
                (ReadingBack = body).ReadBack(reading.Position, reading.Rotation);
        }

        // Departed bodies are not kept alive by the list.
        Array.Clear(readings, 0, awake);
    }

    static void Gather(Batch batch, bool alongside)
    {
        ReadOnlySpan<RigidBody> active = World.RigidBodies.Active;
        for (int i = batch.Start; i < batch.End; i++)
        {
            RigidBody awake = active[i];
            if (awake.Tag is Body { IsKinematic: false } body)
            {
                ref RigidBodyData data = ref awake.Data;
                if (!alongside || !TryReadBackAlongside(body, data.Position, data.Orientation))
                    readings[i] = new(body, data.Position, data.Orientation);
            }
        }
    }

    // A failure on another core would end the game, so that body is read back again here, where any failure is heard of.
    static bool TryReadBackAlongside(Body body, Vector3 position, Quaternion rotation)
    {
        try
        {
            return body.TryReadBackAlongside(position, rotation);
        }
        catch (Exception)
        {
            return false;
        }
    }

    readonly record struct Reading(Body? Body, Vector3 Position, Quaternion Rotation);

    /// <summary>Wakes whatever touches a body that is about to change shape or go.</summary>
    public static void WakeNeighbours(RigidBody body)
    {
        foreach (Arbiter contact in body.Contacts)
        {
            contact.Body1.SetActivationState(true);
            contact.Body2.SetActivationState(true);
        }
    }

    /// <summary>
    /// Makes the first world and starts the workers on another thread, so that the first scene finds them ready rather
    /// than waiting some 50 ms for them. Returns at once.
    /// </summary>
    public static void MakeReadyAlongside() => Task.Run(static () =>
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(PhysicsWorld).TypeHandle);
        }
        catch (TypeInitializationException)
        {
            // The same is thrown again where the world is first used, as it would have been without this.
        }
    });

    public static void Reset()
    {
        SendChanges();
        Contacts.Reset();
        World.Dispose();
        World = NewWorld();
    }

    /// <summary>
    /// Starts afresh once nothing in the world belongs to a live object, as after a scene has gone. The world is dropped
    /// whole, without taking its bodies out one by one; the departed components are told to forget their counterparts.
    /// </summary>
    public static void ResetIfAbandoned()
    {
        // The world keeps its spent islands and contacts for reuse, each with room for the most it ever held, and which of
        // them grow changes from scene to scene: kept on for good, it would grow a little with every load.
        if (!IsAbandoned())
        {
            SendChanges();
            return;
        }

        foreach (RigidBody body in World.RigidBodies)
            (body.Tag as PhysicsComponent)?.ForgetCounterpart();
        foreach (Collider collider in ColliderByShape.Values)
            collider.ForgetCounterpart();
        ColliderByShape.Clear();
        ToReadBack.Clear();
        KeepLiveChanges(ChangedBodies);
        KeepLiveChanges(ChangedParts);
        Contacts.Reset();
        World.Dispose();
        World = NewWorld();
        ForgetPooledWork();
    }

    /// <summary>
    /// The thread pool keeps each of its tasks with the work and argument it last ran until a later batch reuses it, and
    /// a batch seldom takes as many tasks as the widest did. Through them the dropped world, and with it every object of
    /// the scene it served, would stay alive until the next collection had copied it all. Work that does nothing takes
    /// their place: the search for overlapping pairs, which always takes the same number of tasks, in the new world
    /// that is still empty, and a batch wider than any the simulation makes.
    /// </summary>
    static void ForgetPooledWork()
    {
        int tasks = 4 * Workers.ThreadCount;
        Workers.ResumeWorkers();
        World.DynamicTree.EnumerateOverlaps(static (_, _) => { }, multiThread: true);
        JitterParallel.ForBatch(0, tasks, tasks, static _ => { }, execute: true);
        Workers.PauseWorkers();
    }

    /// <summary>Whether every body and shape in the world belongs to a destroyed component.</summary>
    static bool IsAbandoned()
    {
        foreach (RigidBody body in World.RigidBodies)
        {
            if (body != World.NullBody && body.Tag is not PhysicsComponent { IsDestroyed: true })
                return false;
        }
        foreach (Collider collider in ColliderByShape.Values)
        {
            if (!collider.IsDestroyed)
                return false;
        }
        return true;
    }

    static void KeepLiveChanges(Queue<PhysicsComponent> changes)
    {
        for (int i = changes.Count; i > 0; i--)
        {
            PhysicsComponent changed = changes.Dequeue();
            if (!changed.IsDestroyed)
                changes.Enqueue(changed);
        }
    }

    static World NewWorld() => new() { BroadPhaseFilter = new SolidPairs() };

    sealed class SolidPairs : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (!CanMeet((RigidBodyShape)proxyA, (RigidBodyShape)proxyB))
                return false;
            var (a, b) = (OwnerOf(proxyA), OwnerOf(proxyB));
            return a.Blocks(b) && a.Carrier?.IsJoinedTo(b.Carrier) != true;
        }

        /// <summary>
        /// Whether the simulation looks at the pair at all: one of its bodies is awake, and one of them is dynamic. It
        /// asks this filter first and passes over the rest straight after, and most pairs lie in heaps of sleeping cubes:
        /// answering them from the bodies alone, which it reads anyway, spares looking up two owners. Taken in turns step
        /// by step while the ball rolls through a level's cubes, that took 9 to 16% off finding the contacts, some 0.03 ms.
        /// </summary>
        static bool CanMeet(RigidBodyShape shapeA, RigidBodyShape shapeB)
        {
            if (shapeA.RigidBody is not { } bodyA || shapeB.RigidBody is not { } bodyB)
                return true;
            ref RigidBodyData a = ref bodyA.Data, b = ref bodyB.Data;
            return (a.IsActive || b.IsActive) && (a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic);
        }

        /// <summary>
        /// Asked for every pair of shapes whose boxes meet and that can meet, at every step, so the owner is read off the
        /// shape's body where it can be: a static body belongs to one collider, and most moving bodies carry just one. A
        /// body is looked for first: its class is sealed, so that costs one comparison, where asking a body whether it is
        /// a collider climbs its whole line of base classes, and most pairs are of two moving bodies.
        /// </summary>
        static Collider OwnerOf(IDynamicTreeProxy proxy) => ((RigidBodyShape)proxy).RigidBody?.Tag switch
        {
            Body { SoleCollider: { } sole } => sole,
            Collider alone => alone,
            _ => ColliderOf(proxy),
        };
    }
}
