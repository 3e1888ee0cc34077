using Quorvel;

/// <summary>A hand on the canvas that follows the pointer in screen recordings, from one scene to the next.</summary>
public sealed class VideoHandCtr : SingletonDontDestroy<VideoHandCtr>
{
    /// <summary>In pixels, from the fingertip to the middle of the picture.</summary>
    static readonly Vector2 Offset = new(50, -50);

    public RectTransform handsUp = null!, handsDown = null!;

    protected override void OnStart() => HandPictures.Show(handsUp.SceneObject, handsDown.SceneObject, down: false);

    protected override void OnFrame() =>
        HandPictures.Follow(handsUp.SceneObject, handsDown.SceneObject, new(Input.MousePosition + Offset, 0));
}
