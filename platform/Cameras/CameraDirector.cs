namespace MosaicRoll.Platform;

/// <summary>Drives the camera on its object: it cuts to the first virtual camera and blends to each that takes over.</summary>
public sealed class CameraDirector : Component
{
    /// <summary>Radians a second, sideways and up. They share no beat, so a shake does not look like a swing.</summary>
    static readonly Vector2 ShakeRates = new(71, 53);

    static readonly Roster<CameraDirector> Running = new();

    VirtualCamera? live, outgoing;
    Shot blendStart, shown;
    float blendShare = 1;
    float shakeStrength, shakeSeconds, shakeLeft;
    Vector3 shakeOffset;

    public float BlendSeconds { get; set; } = 2;

    float ShakeReach => shakeLeft > 0 ? shakeStrength * shakeLeft / shakeSeconds : 0;

    /// <summary>Jolts the camera by up to <paramref name="strength"/> units, dying away. A stronger shake under way goes on.</summary>
    public void Shake(float strength, float seconds)
    {
        if (strength >= ShakeReach)
            (shakeStrength, shakeSeconds, shakeLeft) = (strength, seconds, seconds);
    }

    internal static void RunAll(float seconds)
    {
        foreach (CameraDirector director in Running)
            director.Advance(seconds);
    }

    internal void StopShaking() => shakeLeft = 0;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    void Advance(float seconds)
    {
        if (shakeOffset != Vector3.Zero)
            Transform.Position -= shakeOffset;
        if (VirtualCamera.Foremost is { } foremost && Get<Camera>() is { } camera)
            Show(foremost, camera, seconds);

        shakeLeft = Math.Max(shakeLeft - seconds, 0);
        shakeOffset = Transform.Rotation * new Vector3(Vector2.Sin(ShakeRates * shakeLeft), 0) * (ShakeReach / MathF.Sqrt(2));
        if (shakeOffset != Vector3.Zero)
            Transform.Position += shakeOffset;
    }

    void Show(VirtualCamera foremost, Camera camera, float seconds)
    {
        // A blend that interrupts another starts from the view between the two cameras, or the picture would jump.
        if (live is not null && live != foremost)
            (outgoing, blendStart, blendShare) = (blendShare < 1 ? null : live, shown, 0);
        live = foremost;

        blendShare = BlendSeconds > 0 ? Math.Min(blendShare + seconds / BlendSeconds, 1) : 1;
        shown = live.Frame(camera.Aspect);
        if (blendShare < 1)
        {
            if (outgoing.IsAlive())
                blendStart = outgoing.Frame(camera.Aspect);
            shown = Shot.Blend(blendStart, shown, Ease.InOutSine.Evaluate(blendShare));
        }
        (Transform.Position, Transform.Rotation, camera.FieldOfView, camera.OrthographicSize) = shown;
    }
}
