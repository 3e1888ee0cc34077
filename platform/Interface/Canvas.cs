namespace MosaicRoll.Platform;

/// <summary>
/// Shows the canvas elements on and under its object, later ones in front. It covers the screen and places its own
/// transform so that the world position of an element is its screen pixel. A canvas within another is a layer of its own.
/// </summary>
public sealed class Canvas : InterfaceLayer
{
    /// <summary>What the last walk down the tree found to draw or to point at, each with its painter and area.</summary>
    readonly List<(CanvasElement Element, Painter Painter, Rect Area)> shown = [];

    /// <summary>
    /// Leaves the canvas where its transform is, as large as its <see cref="RectTransform"/>, for name tags and health
    /// bars. It is seen through the main camera, and nothing in the scene hides it.
    /// </summary>
    public bool InWorld { get; init; }

    /// <summary>Whether this canvas, rather than a rectangle transform, decides its object's place and size.</summary>
    internal bool FitsItself => !IsInScene && (Outer is null || Get<CanvasScaler>() is not null);

    /// <summary>What the canvas covers, in its own units and about its centre.</summary>
    internal Rect FittedArea => Fitted(Covered);

    private protected override bool IsInScene => Outer?.IsInScene ?? InWorld;

    Canvas? Outer => Transform.Parent?.GetInParents<Canvas>();

    /// <summary>In pixels: the screen or, within another canvas, the parent's rectangle.</summary>
    Rect Covered => Outer is null ? ScreenArea : CoveredWithin(RectTransform.AreaOf(Transform.Parent));

    static Rect ScreenArea => Rect.Between(Vector2.Zero, Screen.Size);

    /// <summary>What the canvas covers, in its own units, when its parent's area is already known.</summary>
    internal Rect FittedWithin(Rect parent) => Fitted(Outer is null ? ScreenArea : CoveredWithin(parent));

    Rect CoveredWithin(Rect parent)
    {
        Matrix4x4 toScreen = Transform.Parent!.LocalToWorld;
        return Rect.Between(Vector2.Transform(parent.Min, toScreen), Vector2.Transform(parent.Max, toScreen));
    }

    Rect Fitted(Rect covered) => Rect.Between(-covered.Size / PixelsPerUnit / 2, covered.Size / PixelsPerUnit / 2);

    /// <summary>Fits the canvas to what it covers, and its rectangles to their anchors.</summary>
    internal void Arrange()
    {
        Fit();
        RectTransform.ArrangeTree(Transform);
    }

    void Fit()
    {
        if (FitsItself)
        {
            Transform.Position = new(Covered.Center, 0);
            Transform.Rotation = Quaternion.Identity;
            Transform.LocalScale = new Vector3(PixelsPerUnit) / (Transform.Parent?.WorldScale ?? Vector3.One);
        }
    }

    /// <summary>Draws in the plane of one of the canvas's objects; null if that is out of the camera's sight.</summary>
    internal Painter? PainterFor(Transform transform, Color tint)
    {
        Matrix4x4 toWorld = transform.LocalToWorld;
        if (!IsInScene)
            return new(Matrix3x2.Create(toWorld.X.AsVector2(), toWorld.Y.AsVector2(), toWorld.W.AsVector2()), tint);
        if (Camera.Main is not { } camera || camera.WorldToScreen(toWorld.Translation) is var origin && origin.Z < camera.NearClip)
            return null;

        // Perspective is taken at the object's origin alone, which is exact for anything that faces the camera.
        Vector3 across = camera.WorldToScreen(transform.ToWorldPoint(Vector3.UnitX)) - origin;
        Vector3 up = camera.WorldToScreen(transform.ToWorldPoint(Vector3.UnitY)) - origin;
        return new(Matrix3x2.Create(across.AsVector2(), up.AsVector2(), origin.AsVector2()), tint);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Arrange();
    }

    private protected override void Draw()
    {
        Gather(forPointer: false);
        foreach (var (element, painter, area) in shown)
            element.Draw(painter, area);
    }

    private protected override void Raycast(Vector2 point, List<IPointerTarget> hits)
    {
        Gather(forPointer: true);
        foreach (var (element, painter, area) in shown)
        {
            if (painter.Covers(area, point) && !hits.Contains(element.SceneObject))
                hits.Add(element.SceneObject);
        }
    }

    static void ApplyModifiers(Transform transform, ref Color tint, ref bool takesPointer)
    {
        foreach (Component component in transform.SceneObject.Components)
        {
            if (component is CanvasGroup { Enabled: true } group)
                (tint, takesPointer) = (tint with { A = tint.A * group.Alpha }, takesPointer && group.BlocksPointer);
            else if (component is Control { Enabled: true } control)
                tint *= control.Tint;
        }
    }

    /// <summary>
    /// Fits the canvas and its rectangles, as <see cref="Arrange"/> does, and lists what is seen or, for the pointer, what
    /// takes it, all in one walk from the top, so that every area is found once and handed down.
    /// </summary>
    void Gather(bool forPointer)
    {
        Fit();
        shown.Clear();
        var (tint, takesPointer) = (Color.White, true);
        for (Transform? above = Transform.Parent; above is not null; above = above.Parent)
            ApplyModifiers(above, ref tint, ref takesPointer);
        Gather(Transform, RectTransform.AreaOf(Transform.Parent), tint, takesPointer, forPointer, shows: true);
    }

    /// <summary>
    /// Arranges every object on and under one, and gathers from those that are shown. A canvas within ends what this one
    /// shows, though its rectangles are still arranged. Each object's components are looked through once for all of it.
    /// </summary>
    void Gather(Transform transform, Rect parent, Color tint, bool takesPointer, bool forPointer, bool shows)
    {
        var (canvas, rect) = ((Canvas?)null, (RectTransform?)null);
        bool hasElements = false;
        foreach (Component component in transform.SceneObject.Components)
        {
            if (component is RectTransform isRect)
                rect ??= isRect;
            else if (component is Canvas isCanvas)
                canvas ??= isCanvas;
            else if (component is CanvasElement)
                hasElements = true;
        }
        Rect area = RectTransform.Arrange(canvas, rect, parent);

        shows = shows && (transform == Transform || transform.SceneObject.IsActive && canvas is null);
        if (shows)
        {
            ApplyModifiers(transform, ref tint, ref takesPointer);
            shows = tint.A > 0;
        }
        if (shows && hasElements)
            GatherElements(transform, area, tint, takesPointer, forPointer);
        foreach (Transform child in transform.Children)
            Gather(child, area, tint, takesPointer, forPointer, shows);
    }

    void GatherElements(Transform transform, Rect area, Color tint, bool takesPointer, bool forPointer)
    {
        Painter? painter = null;
        foreach (Component component in transform.SceneObject.Components)
        {
            if (component is CanvasElement { Enabled: true } element && (!forPointer || takesPointer && element.BlocksPointer)
                && (painter ??= PainterFor(transform, tint)) is { } found)
                shown.Add((element, found, area));
        }
    }
}
