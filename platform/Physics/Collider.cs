using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace MosaicRoll.Platform;

/// <summary>
/// A shape that things bump into or, as a trigger, one that reports what passes through it. It moves with the nearest
/// <see cref="Body"/> at or above it, and stands still without one.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    /// <summary>The simulation takes no shape that is flat or empty.</summary>
    private protected const float Thinnest = 1e-3f;

    const float StaticFriction = 0.6f;

    static long made;

    Fit fit;
    bool reshaped;

    private protected Collider() { }

    /// <summary>The middle of the shape in the object's own space.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public bool IsTrigger { get; set => Reshape(ref field, value); }

    /// <summary>Colliders on these layers neither bump into this one nor set it off.</summary>
    public LayerMask ExcludedLayers { get; set => Reshape(ref field, value); }

    /// <summary>Keeps the collider out of the world until it has a body, as suits the pieces of something not yet broken.</summary>
    public bool NeedsBody { get; set => Reshape(ref field, value); }

    /// <summary>The body that this collider moves with, if any.</summary>
    public Body? Body
    {
        get
        {
            for (Transform? above = Transform; above is not null; above = above.Parent)
            {
                if (above.Get<Body>() is { IsRunning: true } body)
                    return body;
            }
            return null;
        }
    }

    internal static Roster<Collider> Triggers { get; } = new();

    /// <summary>Puts any two colliders in a fixed order.</summary>
    internal long Serial { get; } = made++;

    internal RigidBodyShape[] Shapes { get; private set; } = [];

    /// <summary>What the shapes hang on: the simulated body of <see cref="Carrier"/>, or else a static one of their own.</summary>
    internal RigidBody? Simulated { get; private set; }

    /// <summary><see cref="Body"/> as the simulation last saw it.</summary>
    internal Body? Carrier { get; private set; }

    /// <summary>Rises when the collider gets a body or loses one, which starts its contacts anew. Resizing does not.</summary>
    internal int Life { get; private set; }

    /// <summary>
    /// The point of the collider nearest to a world point; that point itself if it is inside or the collider is off.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        PhysicsWorld.SendChanges();
        var (closest, least) = (point, float.MaxValue);
        foreach (RigidBodyShape shape in Shapes)
        {
            float distance = shape.DistanceTo(SupportPrimitives.CreatePoint(), JQuaternion.Identity, point, out JVector nearest);
            if (distance < least)
                (closest, least) = (distance > 0 ? nearest : point, distance);
        }
        return closest;
    }

    /// <summary>Whether the layers let the two colliders have anything to do with each other.</summary>
    internal bool Meets(Collider other) =>
        (ExcludedLayers.Bits | other.ExcludedLayers.Bits) == 0 // Most exclude nothing, and need not look up their objects.
        || (!ExcludedLayers.Contains(other.SceneObject.Layer) && !other.ExcludedLayers.Contains(SceneObject.Layer));

    internal bool Blocks(Collider other) => !IsTrigger && !other.IsTrigger && Meets(other);

    internal void RemoveShapes()
    {
        if (Simulated is null)
            return;

        PhysicsWorld.WakeNeighbours(Simulated);
        if (Carrier is null)
            PhysicsWorld.World.Remove(Simulated);
        foreach (RigidBodyShape shape in Shapes)
        {
            // One at a time: taking several at once gathers them in a new set first, and every caught cube goes this way.
            if (Carrier is not null)
                Simulated.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            PhysicsWorld.Unregister(shape);
        }
        Carrier?.Disown(this);
        Triggers.Remove(this);
        (Shapes, Simulated) = ([], null);
    }

    internal override void ForgetCounterpart()
    {
        Triggers.Remove(this);
        (Shapes, Simulated, Carrier) = ([], null, null);
    }

    /// <summary>Puts a shape that was made round the origin in its place on the body.</summary>
    private protected static RigidBodyShape[] Placed(RigidBodyShape shape, Vector3 offset, Quaternion turn) =>
        [offset == Vector3.Zero && turn.IsIdentity ? shape : new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(turn))];

    /// <summary>The shapes at a world scale, in the space of the body.</summary>
    private protected abstract RigidBodyShape[] MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn);

    /// <summary>
    /// Fits shapes that this collider made before, and that hang on no body now, to its settings at a world scale in
    /// the space of the body, if they can be fitted without being made anew. By default they cannot.
    /// </summary>
    private protected virtual bool Refit(RigidBodyShape[] shapes, Vector3 scale, Vector3 offset, Quaternion turn) => false;

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        reshaped = true;
        NoteChange();
    }

    internal override void OnMoved()
    {
        if (Carrier is null || Carrier != PhysicsWorld.ReadingBack)
            NoteChange();
    }

    private protected override void Synchronize()
    {
        Body? body = IsRunning ? Body : null;
        bool present = IsRunning && (body is not null || !NeedsBody);
        if (!present || body != Carrier)
        {
            RemoveShapes();
            Carrier = body;
            Life++;
        }
        if (!present)
            return;

        Fit now = Fit.Of(Transform, body);
        if (Simulated is null || reshaped || !now.IsNear(fit))
        {
            // Shapes taken off a moving body can go back on it, as the ball's do each time it grows or shrinks. A
            // static body goes from the world with its shapes still on it.
            RigidBodyShape[] taken = Carrier is null ? [] : Shapes;
            RemoveShapes();
            (fit, reshaped) = (now, false);
            AddShapes(taken);
        }
        else if (Carrier is null)
        {
            Simulated.PlaceAt(Transform);
        }
    }

    void AddShapes(RigidBodyShape[] taken)
    {
        Vector3 offset = fit.Offset + fit.Turn * (Center * fit.Scale);
        Shapes = taken.Length > 0 && Refit(taken, fit.Scale, offset, fit.Turn) ? taken : MakeShapes(fit.Scale, offset, fit.Turn);
        Simulated = Carrier?.Simulated ?? NewStaticBody();
        Carrier?.Adopt(this);
        foreach (RigidBodyShape shape in Shapes)
        {
            PhysicsWorld.Register(shape, this);
            Simulated.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        Carrier?.UpdateInertia();
        if (IsTrigger)
            Triggers.Add(this);
    }

    RigidBody NewStaticBody()
    {
        RigidBody body = PhysicsWorld.World.CreateRigidBody();
        body.Tag = this;
        body.MotionType = MotionType.Static;
        body.Friction = StaticFriction;
        body.PlaceAt(Transform);
        return body;
    }

    /// <summary>How a collider sits on its body. The shapes are built for one fit and rebuilt when it changes.</summary>
    readonly record struct Fit(Vector3 Offset, Quaternion Turn, Vector3 Scale)
    {
        const float Tolerance = 1e-4f;

        public static Fit Of(Transform collider, Body? body)
        {
            collider.WatchForMoves();
            if (body is null || body.Transform == collider)
                return new(-body?.ToCenter ?? Vector3.Zero, Quaternion.Identity, collider.WorldScale);

            Quaternion undo = Quaternion.Conjugate(body.Transform.Rotation);
            Vector3 offset = undo * (collider.Position - body.Transform.Position) - body.ToCenter;
            return new(offset, undo * collider.Rotation, collider.WorldScale);
        }

        public bool IsNear(Fit other) =>
            Vector3.Distance(Offset, other.Offset) < Tolerance && (Turn - other.Turn).Length() < Tolerance
            && Vector3.Distance(Scale, other.Scale) < Tolerance;
    }
}
