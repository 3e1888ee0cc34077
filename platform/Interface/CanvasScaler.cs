namespace MosaicRoll.Platform;

/// <summary>Scales the canvas on its object evenly, so that an area of the reference size just fits the screen.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    internal float PixelsPerUnit => Math.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    protected override bool RunsWhileEditing => true;

    protected override void OnEnable() => Get<Canvas>()?.Arrange();
}
