namespace MosaicRoll.Platform;

/// <summary>An arm or leg of a <see cref="Reacher"/>: a hand or foot, and the two bones above it.</summary>
public sealed class Limb
{
    Reachable? held;
    ReachPoint? point;
    Pose animated, shown, fadingFrom;
    float fadeSeconds, faded;
    bool posing;

    public Effector Effector { get; set; }

    /// <summary>The hand or foot. Its parent is the lower bone, and that one's parent the upper.</summary>
    public Transform Tip { get; set; } = null!;

    /// <summary>The way that the elbow or knee sticks out, in the character's own space.</summary>
    public Vector3 Bend { get; set; } = -Vector3.UnitY;

    internal bool IsHolding => held.IsAlive();

    Transform Lower => Tip.Parent!;

    Transform Upper => Lower.Parent!;

    Pose Bones
    {
        get => new(Upper.LocalRotation, Lower.LocalRotation, Tip.LocalRotation);
        set => (Upper.LocalRotation, Lower.LocalRotation, Tip.LocalRotation) = value;
    }

    internal void Take(Reachable thing)
    {
        if (!posing)
            animated = shown = Bones;
        (held, point, posing) = (thing, thing.PointFor(Effector), true);
        (fadingFrom, fadeSeconds, faded) = (shown, thing.Seconds, 0);
    }

    internal void Release()
    {
        if (held is not null)
            (held, point, fadingFrom, faded) = (null, null, shown, 0);
    }

    internal void Advance(Quaternion facing)
    {
        if (!posing)
            return;

        // A limb that has gone limp belongs to the simulation.
        if (!Tip.IsAlive() || Upper.Get<Body>() is { IsRunning: true, IsKinematic: false })
        {
            Release();
            posing = false;
            return;
        }

        Bones = animated = Bones.Undoing(shown, animated);
        if (held.IsAlive())
            Solve(point.IsAlive() ? point.Transform : held.Transform, facing * Bend);
        else
            Release();

        faded = fadeSeconds > 0 ? Math.Min(faded + Time.Delta / fadeSeconds, 1) : 1;
        Bones = shown = faded < 1 ? Pose.Blend(fadingFrom, Bones, Ease.InOutSine.Evaluate(faded)) : Bones;
        posing = held is not null || faded < 1;
    }

    /// <summary>Puts the tip on a goal, or as near to it as the bones allow.</summary>
    void Solve(Transform goal, Vector3 bend)
    {
        var (root, end) = (Upper.Position, goal.Position);
        Vector3 direction = (end - root).Normalized();
        if (direction == Vector3.Zero)
            return;

        // The middle joint is the apex of the triangle that the two bones make with the line to the goal.
        float upper = Vector3.Distance(root, Lower.Position), lower = Vector3.Distance(Lower.Position, Tip.Position);
        float span = Math.Clamp(Vector3.Distance(root, end), MathF.Abs(upper - lower), upper + lower);
        float along = (upper * upper - lower * lower + span * span) / (2 * span);
        Vector3 outwards = Quaternion.LookAlong(direction, bend) * Vector3.UnitY;
        Vector3 toMiddle = direction * along + outwards * MathF.Sqrt(Math.Max(upper * upper - along * along, 0));

        Upper.Rotation = Quaternion.FromTo(Lower.Position - root, toMiddle) * Upper.Rotation;
        Lower.Rotation = Quaternion.FromTo(Tip.Position - Lower.Position, direction * span - toMiddle) * Lower.Rotation;
        if (point.IsAlive())
            Tip.Rotation = goal.Rotation;
    }

    /// <summary>The local rotations of the three bones.</summary>
    readonly record struct Pose(Quaternion Upper, Quaternion Lower, Quaternion Tip)
    {
        public static Pose Blend(Pose a, Pose b, float share) => new(
            Quaternion.Slerp(a.Upper, b.Upper, share),
            Quaternion.Slerp(a.Lower, b.Lower, share),
            Quaternion.Slerp(a.Tip, b.Tip, share));

        /// <summary>Takes last frame's reach back out of each bone that no animation has written since.</summary>
        public Pose Undoing(Pose written, Pose before) => new(
            Upper == written.Upper ? before.Upper : Upper,
            Lower == written.Lower ? before.Lower : Lower,
            Tip == written.Tip ? before.Tip : Tip);
    }
}
