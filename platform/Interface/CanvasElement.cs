namespace MosaicRoll.Platform;

/// <summary>Something on a canvas that fills its object's rectangle, to be seen there or pointed at.</summary>
public abstract class CanvasElement : Component
{
    private protected CanvasElement() { }

    /// <summary>Whether the pointer stops here, however clear the element is, instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal Rect Area => RectTransform.AreaOf(Transform);

    internal virtual void Draw(in Painter painter, Rect area) { }

    /// <summary>A screen point in the space of one of the canvas's objects; null if that is out of sight.</summary>
    private protected Vector2? ToLocal(Vector2 screenPoint, Transform space) =>
        GetInParents<Canvas>()?.PainterFor(space, Color.White)?.ToLocal(screenPoint);
}
