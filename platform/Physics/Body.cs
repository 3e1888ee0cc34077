using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace MosaicRoll.Platform;

/// <summary>The world axes along and about which the simulation may not move a body.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    PositionX = MotionAxes.LinearX,
    PositionY = MotionAxes.LinearY,
    PositionZ = MotionAxes.LinearZ,
    Rotation = MotionAxes.Angular,
    All = MotionAxes.All,
}

/// <summary>
/// Hands an object, with the colliders on it and below it, to the simulation. Its transform may still be written at
/// any time: the body carries on from there and collides as usual.
/// </summary>
public sealed class Body : PhysicsComponent
{
    const float Friction = 0.6f, SpinDampingPerStep = 0.01f;

    /// <summary>Short, as taking one body off a heap wakes the whole of it.</summary>
    static readonly TimeSpan StillnessBeforeSleep = TimeSpan.FromSeconds(0.25);

    /// <summary>Longer, as a swinging limb stands still for a moment at each turn.</summary>
    static readonly TimeSpan JointedStillnessBeforeSleep = TimeSpan.FromSeconds(1);

    readonly List<Collider> colliders = new(capacity: 1);

    /// <summary>How many of the colliders are on objects below this one, whose transforms move with it.</summary>
    int collidersBelow;
    List<Joint>? joints;
    Vector3 startVelocity;
    bool settingsChanged = true;

    public float Mass { get; set => Change(ref field, value); } = 1;

    public bool UsesGravity { get; set => Change(ref field, value); } = true;

    /// <summary>A kinematic body goes only where its transform is put, and nothing pushes it.</summary>
    public bool IsKinematic { get; set => Change(ref field, value); }

    /// <summary>How fast the body slows of its own accord, as a share of its speed a second.</summary>
    public float Drag { get; set => Change(ref field, value); }

    public BodyConstraints Constraints { get; set => Change(ref field, value); }

    /// <summary>The point, in the object's own space, that the body balances on. A bone's lies halfway along it.</summary>
    public Vector3 CenterOfMass
    {
        get;
        set
        {
            Change(ref field, value);
            if (IsCreated)
                RehangColliders();
        }
    }

    public Vector3 Velocity
    {
        get => Simulated?.Velocity ?? startVelocity;
        set
        {
            if (IsKinematic)
                return;
            if (UpToDate() is { } simulated)
                simulated.Velocity = value;
            else
                startVelocity = value;
        }
    }

    /// <summary>Whether the body has lain still for so long that the simulation has stopped moving it.</summary>
    public bool IsAsleep => Simulated is { IsActive: false };

    /// <summary>Null while the body takes no part in the simulation.</summary>
    internal RigidBody? Simulated { get; private set; }

    /// <summary>From the object's origin to the simulated body's, in world units along the object's own axes.</summary>
    internal Vector3 ToCenter => CenterOfMass == Vector3.Zero ? Vector3.Zero : CenterOfMass * Transform.WorldScale;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Pulls on the body for one physics step as gravity does, which is without keeping it from falling asleep.</summary>
    public void Accelerate(Vector3 acceleration)
    {
        if (!IsKinematic && UpToDate() is { IsActive: true } simulated)
            simulated.Data.Velocity += acceleration * Time.PhysicsStep;
    }

    /// <summary>
    /// The one collider that the body carries, if it carries just one: all of its shapes are that collider's. Kept as the
    /// colliders come and go, as the pair filter asks for it at every step for every pair that a body's boxes meet.
    /// </summary>
    internal Collider? SoleCollider { get; private set; }

    /// <summary>Takes a collider on before its shapes go in, so that whatever asks while they do finds it.</summary>
    internal void Adopt(Collider collider)
    {
        colliders.Add(collider);
        FindSoleCollider();
        if (collider.Transform != Transform)
            collidersBelow++;
    }

    internal void Disown(Collider collider)
    {
        if (colliders.Remove(collider) && collider.Transform != Transform)
            collidersBelow--;
        FindSoleCollider();
    }

    void FindSoleCollider() => SoleCollider = colliders is [var sole] ? sole : null;

    internal void Adopt(Joint joint)
    {
        (joints ??= []).Add(joint);
        Simulated?.DeactivationTime = JointedStillnessBeforeSleep;
    }

    internal void Disown(Joint joint) => joints?.Remove(joint);

    internal bool IsJoinedTo(Body? other)
    {
        foreach (Joint joint in CollectionsMarshal.AsSpan(joints))
        {
            if (joint.Holds(this, other))
                return true;
        }
        return false;
    }

    internal void ReadBack() => ReadBack(Simulated!.Position, Simulated.Orientation);

    /// <summary>
    /// Reads the body back as <see cref="ReadBack(Vector3, Quaternion)"/> does, on a thread of its own beside others, if
    /// nothing but its own transform and what hangs on it would hear of the move; otherwise leaves it to the main thread.
    /// </summary>
    internal bool TryReadBackAlongside(Vector3 position, Quaternion rotation)
    {
        if (collidersBelow != 0 || !Transform.CanBeMovedAlongside(this))
            return false;

        Transform.Place(position - rotation * ToCenter, rotation, alongside: true);
        Transform.WatchForMoves();
        return true;
    }

    /// <summary>Puts the object where the simulation has its body, at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    internal void ReadBack(Vector3 position, Quaternion rotation)
    {
        Transform.Place(position - rotation * ToCenter, rotation);
        Transform.WatchForMoves();

        // Most bodies carry one collider, on their own object, and this runs for every body awake at every step.
        if (collidersBelow == 0)
            return;
        foreach (Collider collider in colliders)
            collider.Transform.WatchForMoves();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RehangColliders();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // An object that is being destroyed takes its colliders with it, and has no next life: a scene's worth of bodies
        // goes at each load.
        if (SceneObject.IsLeaving)
            return;

        RehangColliders();

        // A body that is switched back on before the next step must not fly on as it did in its last life.
        Velocity = startVelocity = Vector3.Zero;
    }

    internal override void OnMoved()
    {
        if (PhysicsWorld.ReadingBack is null || IsKinematic)
            NoteChange();
        else if (PhysicsWorld.ReadingBack != this)
            PhysicsWorld.ReadBackAgain(this); // Dragged along by a body above it, as the bones of a ragdoll are.
    }

    private protected override void Synchronize()
    {
        if (!IsRunning)
        {
            LeaveSimulation();
            return;
        }

        Simulated ??= PhysicsWorld.World.CreateRigidBody();
        Simulated.PlaceAt(Transform, ToCenter);
        if (!settingsChanged)
            return;

        settingsChanged = false;
        Simulated.Tag = this;
        Simulated.Friction = Friction;
        Simulated.DeactivationTime = joints is [_, ..] ? JointedStillnessBeforeSleep : StillnessBeforeSleep;
        Simulated.Damping = (Maths.Clamp01(Drag * Time.PhysicsStep), SpinDampingPerStep);
        Simulated.AffectedByGravity = UsesGravity;
        Simulated.AllowedMotion = MotionAxes.All & ~(MotionAxes)Constraints;
        Simulated.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (IsKinematic)
            Simulated.Velocity = Simulated.AngularVelocity = Vector3.Zero;
        else if (startVelocity != Vector3.Zero)
            Simulated.Velocity = startVelocity;
        startVelocity = Vector3.Zero;
        Simulated.SetActivationState(true);
        UpdateInertia();
        RefastenJoints();
    }

    /// <summary>The simulated body with every setting applied, if there is one yet.</summary>
    RigidBody? UpToDate()
    {
        if (Simulated is not null && IsRunning && settingsChanged)
            Synchronize();
        return Simulated;
    }

    void LeaveSimulation()
    {
        if (Simulated is null)
            return;

        while (colliders.Count > 0)
            colliders[^1].RemoveShapes();
        PhysicsWorld.World.Remove(Simulated);
        (Simulated, settingsChanged) = (null, true);
        RefastenJoints();
    }

    internal override void ForgetCounterpart()
    {
        colliders.Clear();
        (collidersBelow, SoleCollider) = (0, null);
        joints?.ForEach(static joint => joint.ForgetCounterpart());
        (Simulated, settingsChanged) = (null, true);
    }

    void RefastenJoints() => joints?.ForEach(static joint => joint.NoteChange());

    internal void UpdateInertia()
    {
        // Loose triangles enclose no volume to spread the mass over.
        if (!colliders.Exists(static collider => collider is MeshCollider))
            Simulated!.SetMassInertia(Mass);
    }

    void RehangColliders() => SceneObject.ForEachComponentInTree(static component => (component as Collider)?.NoteChange());

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        settingsChanged = true;
        NoteChange();
    }
}
