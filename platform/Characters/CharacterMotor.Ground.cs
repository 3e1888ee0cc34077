namespace MosaicRoll.Platform;

public sealed partial class CharacterMotor
{
    /// <summary>The deepest drop that a walking character is held down to; anything deeper is a ledge.</summary>
    const float SnapReach = 0.3f;

    /// <summary>How near the ground must be for a character that is not being held to it.</summary>
    const float TouchReach = 3 * Skin;

    /// <summary>A character that leaves its ground faster than this has been thrown.</summary>
    const float LiftOffSpeed = 1;

    /// <summary>A character that drifts over a ledge slower than this is standing on it.</summary>
    const float StandingSpeed = 0.05f;

    /// <summary>How far beside and above a point the rays start that read the surfaces on its two sides.</summary>
    const float BesidePoint = 0.02f, AbovePoint = 0.1f;

    float airborneSeconds;

    /// <summary>The steepest slope that the character can stand on, in degrees.</summary>
    public float MaxSlope { get; set; } = 60;

    public Ground Ground { get; private set; }

    /// <summary>Whether the ground was stable in the step before.</summary>
    public bool WasStable { get; private set; }

    bool IsWalking => Ground.IsStable && airborneSeconds <= 0;

    /// <summary>Stops looking for ground for a while, so that a jump is not snapped straight back down.</summary>
    public void LeaveGround(float seconds) => airborneSeconds = Math.Max(airborneSeconds, seconds);

    void FindGround(float seconds)
    {
        WasStable = Ground.IsStable;
        RayHit? below = airborneSeconds > 0 ? null : Underfoot(WasStable && !Ground.IsSnappingPrevented ? SnapReach : TouchReach);
        airborneSeconds = Math.Max(airborneSeconds - seconds, 0);
        if (below is not { } hit)
        {
            Ground = new(IsFound: false, Position, Up, default);
            return;
        }

        Ground = new(IsFound: true, hit.Point, hit.Normal, Assess(hit));
        if (Ground is { IsStable: true, IsSnappingPrevented: false })
        {
            Position -= Up * Clearance(hit, -Up);
            SettleOn(hit.Normal, landing: !WasStable);
        }
        Controller?.OnGroundHit(hit.Collider, hit.Normal, hit.Point, Ground.Footing);
    }

    RayHit? Underfoot(float reach)
    {
        // At the foot of a steep slope both it and the floor are below the capsule, and the floor is what it stands on.
        RayHit? steep = null;
        foreach (RayHit hit in probe.Sweep(Shape, -Up, reach))
        {
            if (hit.Distance > steep?.Distance + TouchReach)
                break;
            if (!IsSolid(hit))
                continue;
            if (IsWalkable(hit.Normal))
                return hit;
            steep ??= hit;
        }
        return steep;
    }

    Footing Assess(RayHit hit)
    {
        Footing footing = new(IsWalkable(hit.Normal), IsLeavingLedge: false, hit.Normal, hit.Normal);
        Vector3 inward = hit.Normal.ProjectedOnPlane(Up).Normalized();
        if (footing.IsStable && inward != Vector3.Zero)
        {
            Vector3? inner = WalkableSurfaceAt(hit.Point + inward * BesidePoint);
            Vector3? outer = WalkableSurfaceAt(hit.Point - inward * BesidePoint);
            bool leaving = inner is null && Vector3.Dot(velocity, inward) > StandingSpeed;
            // One that has already gone over the edge only scrapes it on the way down, and does not land there.
            footing = new(IsStable: !leaving || Ground.IsStable, leaving, inner ?? hit.Normal, outer ?? hit.Normal);
        }
        // Nor does one land that is still on its way up.
        if (!Ground.IsStable && Vector3.Dot(velocity, hit.Normal) > LiftOffSpeed)
            footing = footing with { IsStable = false };

        Controller?.ReviewFooting(new(hit.Collider, hit.Point, hit.Normal), ref footing);
        return footing;
    }

    Vector3? WalkableSurfaceAt(Vector3 point) =>
        FirstSolid(probe.Raycast(new(point + Up * AbovePoint, -Up), AbovePoint + SnapReach)) is { } hit && IsWalkable(hit.Normal)
            ? hit.Normal
            : null;

    bool IsWalkable(Vector3 normal) => Vector3.Angle(normal, Up) <= MaxSlope;

    /// <summary>Turns the velocity along the ground. The speed of a fall is lost, not turned into a slide.</summary>
    void SettleOn(Vector3 normal, bool landing) =>
        velocity = AlongSurface(velocity, normal) * (landing ? velocity.ProjectedOnPlane(Up) : velocity).Length();
}
