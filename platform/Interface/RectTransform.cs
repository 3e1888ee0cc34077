namespace MosaicRoll.Platform;

/// <summary>
/// Gives a canvas object a rectangle, anchored to its parent's. The object's transform is at the pivot and may be moved,
/// turned and scaled like any other. An object without one takes the rectangle of its parent.
/// </summary>
public sealed class RectTransform : Component
{
    [Authored] Vector2 fromAnchors;

    /// <summary>The local position last given to the transform. Any other shows that it has been moved since.</summary>
    [Authored] Vector2 placedAt;

    /// <summary>The bottom left anchor, as shares of the parent's width and height.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The top right anchor, as shares of the parent's width and height.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The point that the rectangle is placed by and turns about, as shares of its own width and height.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The size over and above the span between the anchors; where they meet, the whole size.</summary>
    public Vector2 Size { get; set => Change(ref field, value); }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Place();
            return fromAnchors;
        }
        set => Change(ref fromAnchors, value);
    }

    /// <summary>From the bottom left anchor to the bottom left corner. Setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Size * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the top right anchor to the top right corner. Setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + Size;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area => AreaOf(Transform);

    protected override bool RunsWhileEditing => true;

    /// <summary>A rectangle of a fixed size, whose anchor point lies at an offset from the same point of its parent.</summary>
    public static RectTransform At(Vector2 anchor, Vector2 offset, Vector2 size) =>
        new() { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = offset, Size = size };

    /// <summary>A rectangle that fills its parent but for a margin.</summary>
    public static RectTransform Stretched(float margin = 0) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-2 * margin) };

    internal static Rect AreaOf(Transform? transform)
    {
        if (transform is null)
            return default;
        if (transform.Get<Canvas>() is { FitsItself: true } canvas)
            return canvas.FittedArea;
        if (transform.Get<RectTransform>() is not { } rect)
            return AreaOf(transform.Parent);
        return rect.AreaWithin(AreaOf(transform.Parent));
    }

    internal static void ArrangeTree(Transform root) => ArrangeTree(root, AreaOf(root.Parent));

    /// <summary>
    /// Places one object's rectangle within its parent's area, which the caller has at hand, and returns the object's own
    /// area. Walking a tree from the top, each area is found once rather than climbing back up for every object.
    /// </summary>
    internal static Rect Arrange(Transform transform, Rect parent) =>
        Arrange(transform.Get<Canvas>(), transform.Get<RectTransform>(), parent);

    /// <summary>As <see cref="Arrange(Transform, Rect)"/>, for a caller that has already found the object's canvas and rectangle.</summary>
    internal static Rect Arrange(Canvas? canvas, RectTransform? rect, Rect parent)
    {
        if (canvas is { FitsItself: true })
            return canvas.FittedWithin(parent);
        if (rect is null)
            return parent;

        rect.PlaceWithin(parent);
        return rect.AreaWithin(parent);
    }

    static void ArrangeTree(Transform root, Rect parent)
    {
        Rect area = Arrange(root, parent);
        foreach (Transform child in root.Children)
            ArrangeTree(child, area);
    }

    protected override void OnEnable() => ArrangeTree(Transform);

    void SetOffsets(Vector2 min, Vector2 max) => (Size, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    void Change(ref Vector2 part, Vector2 value)
    {
        Place();
        part = value;
        if (SceneObject is not null)
            ArrangeTree(Transform);
    }

    /// <summary>Follows the transform if that was moved, and otherwise makes the transform follow the anchors.</summary>
    void Place()
    {
        if (SceneObject is not null && Get<Canvas>() is not { FitsItself: true })
            PlaceWithin(AreaOf(Transform.Parent));
    }

    void PlaceWithin(Rect parent)
    {
        Vector2 anchor = parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        Vector3 position = Transform.LocalPosition;
        if (position.AsVector2() != placedAt)
            (fromAnchors, placedAt) = (position.AsVector2() - anchor, position.AsVector2());
        else if (position.AsVector2() - anchor != fromAnchors)
            Transform.LocalPosition = new(placedAt = anchor + fromAnchors, position.Z);
    }

    Rect AreaWithin(Rect parent)
    {
        Vector2 size = parent.Size * (AnchorMax - AnchorMin) + Size;
        return Rect.Between(-size * Pivot, size * (Vector2.One - Pivot));
    }
}
