namespace MosaicRoll.Platform;

/// <summary>
/// Scales the canvas or document on its object evenly, so that an area of the reference size just fits the screen. A
/// scaled canvas within another fills its parent's rectangle, which lets a frame measured in pixels hold scaled content.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    public float PixelsPerUnit => Math.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    protected override bool RunsWhileEditing => true;

    protected override void OnEnable() => Get<Canvas>()?.Arrange();
}
