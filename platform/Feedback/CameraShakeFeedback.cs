namespace MosaicRoll.Platform;

/// <summary>Shakes the main camera through its <see cref="CameraDirector"/>, which it is given if it has none.</summary>
public sealed class CameraShakeFeedback() : Feedback("Camera shake")
{
    CameraDirector? shaken;
    double endsAt;

    /// <summary>The furthest that the camera is jolted, in world units.</summary>
    public float Strength { get; set; } = 0.3f;

    public float Seconds { get; set; } = 0.3f;

    internal override void Play(Vector3 position)
    {
        if (Camera.Main is not { } camera)
            return;

        shaken = camera.Get<CameraDirector>() ?? camera.SceneObject.Add<CameraDirector>();
        shaken.Shake(Strength, Seconds);
        endsAt = Time.Clock + Seconds;
    }

    internal override void Stop()
    {
        if (Time.Clock < endsAt)
            shaken?.StopShaking();
        shaken = null;
    }
}
