namespace MosaicRoll.Platform;

/// <summary>
/// Moves a capsule as its controller asks, sliding along walls and keeping to the ground. The capsule is the object's
/// <see cref="CapsuleCollider"/>, whose excluded layers it passes through; without one it adds one, feet at the origin.
/// </summary>
public sealed partial class CharacterMotor : Component
{
    /// <summary>The gap kept round the capsule, so that no sweep starts in contact.</summary>
    const float Skin = 0.01f;
    const int MostSlides = 5, MostPushes = 4;

    static readonly Roster<CharacterMotor> Running = new();

    CapsuleCollider collider = null!;
    CapsuleProbe probe = null!;
    Quaternion rotation = Quaternion.Identity;
    Vector3 velocity;

    /// <summary>Without one the motor stands still.</summary>
    [RunTime] public IMotorController? Controller { get; set; }

    /// <summary>Where the character has got to within the step. To move it between steps, write its transform.</summary>
    [RunTime] public Vector3 Position { get; set; }

    public Vector3 Up => rotation * Vector3.UnitY;
    public Vector3 Forward => rotation * Vector3.UnitZ;

    /// <summary>The capsule's radius in the world.</summary>
    public float Radius => Shape.Radius;

    Capsule Shape
    {
        get
        {
            Vector3 scale = Vector3.Abs(Transform.WorldScale);
            float radius = collider.Radius * Math.Max(scale.X, scale.Z);
            float halfAxis = Math.Max(collider.Height * scale.Y / 2 - radius, 0);
            return new(Position + rotation * (collider.Center * scale), rotation, radius, halfAxis);
        }
    }

    /// <summary>Resizes the capsule, whose middle lies <paramref name="offset"/> above the object.</summary>
    public void SetCapsule(float radius, float height, float offset) =>
        (collider.Radius, collider.Height, collider.Center) = (radius, height, new(0, offset, 0));

    /// <summary>Fills a buffer with the solid colliders that reach into the capsule, and returns how many it holds.</summary>
    public int FindOverlaps(Collider[] into)
    {
        int count = 0;
        foreach (RayHit hit in probe.Within(Shape, gap: 0))
        {
            if (count < into.Length && Array.IndexOf(into, hit.Collider, 0, count) < 0 && IsSolid(hit))
                into[count++] = hit.Collider;
        }
        return count;
    }

    /// <summary>The unit direction along a surface that, seen from above the character, runs the same way as the one given.</summary>
    public Vector3 AlongSurface(Vector3 direction, Vector3 normal) =>
        Vector3.Cross(normal, Vector3.Cross(direction, Up)).Normalized();

    internal static void RunAll()
    {
        foreach (CharacterMotor motor in Running)
            DebugLog.Guard(static motor => motor.Step(Time.PhysicsStep), motor);
    }

    protected override void OnCreate()
    {
        collider = Get<CapsuleCollider>() ?? SceneObject.Add(new CapsuleCollider { Center = Vector3.UnitY });
        probe = new(collider);
        // Triggers that stand still notice only colliders with a body.
        (Get<Body>() ?? SceneObject.Add<Body>()).IsKinematic = true;
    }

    protected override void OnEnable()
    {
        (Position, rotation, velocity, Ground) = (Transform.Position, Transform.Rotation, default, default);
        Running.Add(this);
    }

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>How far to go towards a hit so as to stop a skin's width short of its surface. Negative if closer.</summary>
    static float Clearance(RayHit hit, Vector3 direction) => hit.Distance + Skin / Vector3.Dot(hit.Normal, direction);

    static Vector3 AlongCrease(Vector3 motion, Vector3 normal, Vector3 otherNormal) =>
        motion.ProjectedOn(Vector3.Cross(normal, otherNormal));

    void Step(float seconds)
    {
        if (Controller is not { } controller || controller is Entity entity && !entity.IsAlive())
            return;

        (Position, rotation) = (Transform.Position, Transform.Rotation);
        controller.BeforeCharacterUpdate(seconds);
        PushOut();
        FindGround(seconds);
        controller.PostGroundingUpdate(seconds);

        // The controller works on a copy, so that Up and Forward hold still while it does.
        Quaternion turned = rotation;
        controller.UpdateRotation(ref turned, seconds);
        rotation = Quaternion.Normalize(turned);

        controller.UpdateVelocity(ref velocity, seconds);
        if (Ground.IsStable && Vector3.Dot(velocity, Ground.Normal) > LiftOffSpeed)
            LeaveGround(seconds);
        Move(seconds);
        (Transform.Position, Transform.Rotation) = (Position, rotation);
        controller.AfterCharacterUpdate(seconds);
    }

    /// <summary>Frees the capsule from whatever it was put into, or has moved into it.</summary>
    void PushOut()
    {
        for (int push = 0; push < MostPushes && FirstSolid(probe.Within(Shape, Skin / 2)) is { } hit; push++)
        {
            Position += hit.Normal * (Skin - hit.Distance);
            if (hit.Distance < 0)
                Controller?.OnDiscreteCollisionDetected(hit.Collider);
        }
    }

    void Move(float seconds)
    {
        Vector3 lastWall = default;
        for (int slide = 0; slide < MostSlides && seconds > 0 && velocity.Length() > Maths.ShortestDirection; slide++)
        {
            Vector3 direction = velocity.Normalized();
            float distance = velocity.Length() * seconds;
            if (FirstSolid(probe.Sweep(Shape, direction, distance + Skin)) is not { } hit)
            {
                Position += direction * distance;
                return;
            }

            float travelled = Math.Clamp(Clearance(hit, direction), 0, distance);
            Position += direction * travelled;
            seconds *= 1 - travelled / distance;

            Footing footing = Assess(hit);
            if (footing.IsStable)
                SettleOn(hit.Normal, landing: !IsWalking);
            else
                (velocity, lastWall) = (Deflected(hit.Normal, lastWall), hit.Normal);
            Report(hit, footing);
        }
    }

    Vector3 Deflected(Vector3 wall, Vector3 lastWall)
    {
        // On foot the character keeps to the line where wall and ground meet, or it would creep up a steep slope.
        Vector3 slid = IsWalking ? AlongCrease(velocity, wall, Ground.Normal) : velocity.ProjectedOnPlane(wall);
        bool cornered = Vector3.Dot(slid, lastWall) < -Maths.ShortestDirection;
        return !cornered ? slid : IsWalking ? Vector3.Zero : AlongCrease(velocity, wall, lastWall);
    }

    void Report(RayHit hit, Footing footing)
    {
        Controller?.OnMovementHit(hit.Collider, hit.Normal, hit.Point, footing);
        SceneObject.Notify<IMotorHitListener, MotorHit>(
            static (listener, hit) => listener.OnMotorHit(hit), new(hit.Collider, hit.Point, hit.Normal));
    }

    bool IsSolid(RayHit hit) => hit.Collider.IsAlive() && Controller?.IsColliderValidForCollisions(hit.Collider) != false;

    RayHit? FirstSolid(List<RayHit> hits)
    {
        foreach (RayHit hit in hits)
        {
            if (IsSolid(hit))
                return hit;
        }
        return null;
    }
}
