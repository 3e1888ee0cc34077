using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace MosaicRoll.Platform;

/// <summary>
/// Pins the body on its object to another at this object's origin, like a bone in its socket. The two no longer collide.
/// Its limits count from the pose in which the two stood when they were connected.
/// </summary>
public sealed class Joint : PhysicsComponent
{
    /// <summary>The simulation takes no limit of nothing at all, nor one of a half turn.</summary>
    const float LeastLimit = 1, GreatestLimit = 179;

    readonly List<Constraint> constraints = [];
    Body? ownEnd, otherEnd;
    Vector3 restPosition;
    Quaternion restRotation;

    public Body? Connected
    {
        get;
        set
        {
            Change(ref field, value);
            if (IsCreated)
                RememberRestPose();
        }
    }

    /// <summary>The direction of the bone, in the object's own space.</summary>
    public Vector3 Axis { get; set => Change(ref field, value); } = Vector3.UnitY;

    /// <summary>The degrees by which the bone may lean away from its axis.</summary>
    public float Swing { get; set => Change(ref field, value); } = 60;

    /// <summary>The degrees by which the bone may turn about its axis, either way.</summary>
    public float Twist { get; set => Change(ref field, value); } = 20;

    internal bool Holds(Body a, Body? b) => (a == ownEnd && b == otherEnd) || (a == otherEnd && b == ownEnd);

    protected override void OnCreate() => RememberRestPose();

    internal override void OnMoved() { }

    private protected override void Synchronize()
    {
        Unfasten();
        if (!IsRunning || !Connected.IsAlive() || Get<Body>() is not { } own)
            return;

        // Both bodies know the joint even while one is out of the simulation, so that its return fastens them again.
        (ownEnd, otherEnd) = (own, Connected);
        ownEnd.Adopt(this);
        otherEnd.Adopt(this);
        if (own.Simulated is { } bone && Connected.Simulated is { } socket)
            Fasten(bone, own.ToCenter, socket, Connected.Transform);
    }

    internal override void ForgetCounterpart() => constraints.Clear();

    void RememberRestPose()
    {
        if (Connected?.Transform is not { } socket)
            return;

        restPosition = socket.ToLocalPoint(Transform.Position);
        restRotation = Quaternion.Conjugate(socket.Rotation) * Transform.Rotation;
    }

    void Fasten(RigidBody bone, Vector3 toCenter, RigidBody socket, Transform socketPlace)
    {
        // Constraints take the pose in which they are made for their zero, so the bone goes back to rest for the moment.
        var (pivot, rotation) = (socketPlace.ToWorldPoint(restPosition), socketPlace.Rotation * restRotation);
        (bone.Position, bone.Orientation) = (pivot + rotation * toCenter, rotation);

        Vector3 axis = rotation * Axis;
        float swing = Math.Clamp(Swing, LeastLimit, GreatestLimit), twist = Math.Clamp(Twist, LeastLimit, GreatestLimit);
        Add<BallSocket>(socket, bone).Initialize(pivot);
        Add<ConeLimit>(socket, bone).Initialize(axis, AngularLimit.FromDegree(0, swing));
        Add<TwistAngle>(socket, bone).Initialize(axis, axis, AngularLimit.FromDegree(-twist, twist));
        bone.PlaceAt(Transform, toCenter);
    }

    T Add<T>(RigidBody socket, RigidBody bone) where T : Constraint, new()
    {
        T constraint = PhysicsWorld.World.CreateConstraint<T>(socket, bone);
        constraints.Add(constraint);
        return constraint;
    }

    void Unfasten()
    {
        // A body that has left the simulation took its constraints with it.
        foreach (Constraint constraint in constraints)
        {
            if (constraint.IsValid)
                PhysicsWorld.World.Remove(constraint);
        }
        constraints.Clear();
        ownEnd?.Disown(this);
        otherEnd?.Disown(this);
        ownEnd = otherEnd = null;
    }

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        NoteChange();
    }
}
