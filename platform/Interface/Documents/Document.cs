namespace MosaicRoll.Platform;

/// <summary>
/// Shows a tree of elements, made from markup, on a panel that covers the screen. Panel points start at the bottom
/// left, and a <see cref="CanvasScaler"/> on the same object sets the size of their unit.
/// </summary>
public sealed class Document : InterfaceLayer
{
    /// <summary>Listeners may answer a layout by changing it; those that never agree must not hang the frame.</summary>
    const int MaxLayoutPasses = 4;

    DocumentElement? root;

    /// <summary>The screen's size and the scale of the layout that stands; null if the elements have changed since.</summary>
    (Vector2 Screen, float Scale)? laidOutFor;

    public Markup Markup { get; init; } = null!;

    public StyleSheet? Styles { get; init; }

    /// <summary>The markup's top element, which fills the panel. The tree lasts while the document is switched off.</summary>
    public DocumentElement Root
    {
        get
        {
            if (root is null)
                (root = Markup.Build()).Document = this;
            return root;
        }
    }

    public Vector2 ScreenToPanel(Vector2 point) => point / PixelsPerUnit;

    internal void Invalidate() => laidOutFor = null;

    private protected override void Draw()
    {
        LayOut();
        Root.Draw(new(Matrix3x2.CreateScale(PixelsPerUnit), Color.White));
    }

    private protected override void Raycast(Vector2 point, List<IPointerTarget> hits)
    {
        LayOut();
        Root.Raycast(ScreenToPanel(point), hits);
    }

    void LayOut()
    {
        for (int pass = 0; pass < MaxLayoutPasses && laidOutFor != (Screen.Size, PixelsPerUnit); pass++)
        {
            laidOutFor = (Screen.Size, PixelsPerUnit);
            Root.Measure(Styles);
            Root.Place(Rect.Between(Vector2.Zero, ScreenToPanel(Screen.Size)));
            Root.AnnounceGeometry(PixelsPerUnit);
        }
    }
}
