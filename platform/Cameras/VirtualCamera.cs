namespace MosaicRoll.Platform;

/// <summary>A view that the real camera can take. A <see cref="CameraDirector"/> shows the one of highest priority.</summary>
public sealed class VirtualCamera : Component
{
    static readonly Roster<VirtualCamera> Running = new();

    /// <summary>Of two with the same priority, the one enabled later is shown.</summary>
    public int Priority { get; set; }

    /// <summary>What the view moves with, at <see cref="FollowOffset"/>; without it the view stays where its object is.</summary>
    public Transform? Follow { get; set; }

    /// <summary>From the followed object to the view, along the world's axes: it does not turn with that object.</summary>
    public Vector3 FollowOffset { get; set; } = new(0, 0, -10);

    /// <summary>What the view keeps in its centre; without it the view looks along its object's z axis.</summary>
    public Transform? LookAt { get; set; }

    /// <inheritdoc cref="Camera.FieldOfView"/>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The least angle from side to side, in degrees. A window too narrow for it shows more above and below.</summary>
    public float MinHorizontalFieldOfView { get; set; }

    /// <inheritdoc cref="Camera.OrthographicSize"/>
    public float OrthographicSize { get; set; } = 5;

    internal static VirtualCamera? Foremost
    {
        get
        {
            VirtualCamera? best = null;
            foreach (VirtualCamera candidate in Running)
            {
                if (best is null || candidate.Priority >= best.Priority)
                    best = candidate;
            }
            return best;
        }
    }

    /// <summary>Catches up with the targets and returns the view for a window of the given shape.</summary>
    internal Shot Frame(float aspect)
    {
        if (Follow.IsAlive())
            Transform.Position = Follow.Position + FollowOffset;
        if (LookAt.IsAlive())
            Transform.LookAt(LookAt.Position);

        float halfWidth = MathF.Tan(float.DegreesToRadians(MinHorizontalFieldOfView) / 2);
        float wideEnough = float.RadiansToDegrees(2 * MathF.Atan(halfWidth / aspect));
        return new(Transform.Position, Transform.Rotation, Math.Max(FieldOfView, wideEnough), OrthographicSize);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}

/// <summary>A camera's place and lens.</summary>
readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize)
{
    public static Shot Blend(Shot from, Shot to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Quaternion.Slerp(from.Rotation, to.Rotation, share),
        float.Lerp(from.FieldOfView, to.FieldOfView, share),
        float.Lerp(from.OrthographicSize, to.OrthographicSize, share));
}
