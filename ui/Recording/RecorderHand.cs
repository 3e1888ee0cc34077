using Quorvel;

/// <summary>A hand in the world that follows the pointer in screen recordings, at the depth of this object.</summary>
public sealed class RecorderHand : Component
{
    /// <summary>The released hand and the pressed one.</summary>
    public SceneObject normal = null!, click = null!;

    public Vector3 offset;

    protected override void OnFrame()
    {
        if (CommonQuorvel.Camera is not { } camera)
            return;

        float z = Transform.Position.Z;
        Vector3 point = camera.ScreenToWorld(new(Input.MousePosition, Math.Abs(camera.Transform.Position.Z - z)));
        HandPictures.Follow(normal, click, point with { Z = z } + offset);
    }
}
