namespace MosaicRoll.Platform;

/// <summary>
/// Shows the canvas elements on and under its object, later ones in front. It covers the screen and places its own
/// transform so that the world position of an element is its screen pixel. A canvas within another is a layer of its own.
/// </summary>
public sealed class Canvas : InterfaceLayer
{
    readonly List<(CanvasElement Element, Painter Painter, bool TakesPointer)> shown = [];

    /// <summary>
    /// Leaves the canvas where its transform is, as large as its <see cref="RectTransform"/>, for name tags and health
    /// bars. It is seen through the main camera, and nothing in the scene hides it.
    /// </summary>
    public bool InWorld { get; init; }

    /// <summary>Whether this canvas, rather than a rectangle transform, decides its object's place and size.</summary>
    internal bool FitsItself => !IsInScene && (Outer is null || Get<CanvasScaler>() is not null);

    /// <summary>What the canvas covers, in its own units and about its centre.</summary>
    internal Rect FittedArea => Rect.Between(-Covered.Size / PixelsPerUnit / 2, Covered.Size / PixelsPerUnit / 2);

    private protected override bool IsInScene => Outer?.IsInScene ?? InWorld;

    Canvas? Outer => Transform.Parent?.GetInParents<Canvas>();

    /// <summary>In pixels: the screen or, within another canvas, the parent's rectangle.</summary>
    Rect Covered
    {
        get
        {
            if (Outer is null)
                return Rect.Between(Vector2.Zero, Screen.Size);

            Rect area = RectTransform.AreaOf(Transform.Parent);
            Matrix4x4 toScreen = Transform.Parent!.LocalToWorld;
            return Rect.Between(Vector2.Transform(area.Min, toScreen), Vector2.Transform(area.Max, toScreen));
        }
    }

    /// <summary>Fits the canvas to what it covers, and its rectangles to their anchors.</summary>
    internal void Arrange()
    {
        if (FitsItself)
        {
            Transform.Position = new(Covered.Center, 0);
            Transform.Rotation = Quaternion.Identity;
            Transform.LocalScale = new Vector3(PixelsPerUnit) / (Transform.Parent?.WorldScale ?? Vector3.One);
        }
        RectTransform.ArrangeTree(Transform);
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
        Gather();
        foreach (var (element, painter, _) in shown)
            element.Draw(painter);
    }

    private protected override void Raycast(Vector2 point, List<IPointerTarget> hits)
    {
        Gather();
        foreach (var (element, painter, takesPointer) in shown)
        {
            if (takesPointer && painter.Covers(element.Area, point) && !hits.Contains(element.SceneObject))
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

    void Gather()
    {
        Arrange();
        shown.Clear();
        var (tint, takesPointer) = (Color.White, true);
        for (Transform? above = Transform.Parent; above is not null; above = above.Parent)
            ApplyModifiers(above, ref tint, ref takesPointer);
        Gather(Transform, tint, takesPointer);
    }

    void Gather(Transform transform, Color tint, bool takesPointer)
    {
        ApplyModifiers(transform, ref tint, ref takesPointer);
        if (tint.A <= 0)
            return;

        foreach (Component component in transform.SceneObject.Components)
        {
            if (component is CanvasElement { Enabled: true } element && PainterFor(transform, tint) is { } painter)
                shown.Add((element, painter, takesPointer && element.BlocksPointer));
        }
        foreach (Transform child in transform.Children)
        {
            if (child.SceneObject.IsActive && child.Get<Canvas>() is null)
                Gather(child, tint, takesPointer);
        }
    }
}
