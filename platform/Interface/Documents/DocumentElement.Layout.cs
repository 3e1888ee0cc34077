/*
 * Lays a tree of elements out in two passes, then tells listeners what has changed. Measure
 * restyles each element and stores the size it wants. Place shares out real room by those sizes,
 * so it has to run after Measure. AnnounceGeometry then compares each shown element's area and
 * scale with those it last announced.
 */
namespace MosaicRoll.Platform;

// Sizes are gathered from the leaves up and room is then handed from the root down. An axis is 0 for x and 1 for y.
public partial class DocumentElement
{
    /// <summary>Raised after the first layout, and after each that has moved or resized the element on the screen.</summary>
    public readonly Signal GeometryChanged = new();

    Vector2 wantedSize;
    (Rect Area, float Scale)? announced;

    /// <summary>Where the last layout put the element on the panel.</summary>
    public Rect Area { get; private set; }

    int FlowAxis => look.Flow == Flow.Row ? 0 : 1;

    Vector2 Padding => new(look.Padding ?? 0);

    Vector2 TopLeftMargin => new(look.Margin ?? 0, look.MarginTop ?? look.Margin ?? 0);

    /// <summary>
    /// With a margin of 4 and a top margin of 10 this is (8, 14), as the top margin replaces only
    /// the upper of the two.
    /// </summary>
    Vector2 BothMargins => TopLeftMargin + new Vector2(look.Margin ?? 0);

    IEnumerable<DocumentElement> ShownChildren => children.Where(child => !child.IsHidden);

    internal void Measure(StyleSheet? sheet)
    {
        // Comes before the children, which inherit text colour and size from this look. Hidden
        // children are measured too, since only restyling can show them again.
        Restyle(sheet);
        foreach (DocumentElement child in children)
            child.Measure(sheet);

        var (along, across, line) = (FlowAxis, 1 - FlowAxis, Vector2.Zero);
        foreach (DocumentElement child in ShownChildren)
        {
            Vector2 room = child.wantedSize + child.BothMargins;
            line[along] += room[along];
            line[across] = Math.Max(line[across], room[across]);
        }
        Vector2 needed = Vector2.Max(line, MeasureContent(look)) + 2 * Padding;
        wantedSize = new(look.Width ?? needed.X, look.Height ?? needed.Y);
    }

    internal void Place(Rect area)
    {
        Area = area;
        var (along, across, inner) = (FlowAxis, 1 - FlowAxis, area.Size - 2 * Padding);
        float spare = inner[along] - ShownChildren.Sum(child => child.wantedSize[along] + child.BothMargins[along]);
        float weights = ShownChildren.Sum(WeightOf);
        // Weighted children use up the spare room themselves, so alignment counts only when the
        // weights add up to 0.
        float pen = weights > 0 ? 0 : spare * ShareOf(look.Along);

        foreach (DocumentElement child in ShownChildren)
        {
            Vector2 size = child.wantedSize, offset = Padding + child.TopLeftMargin;
            float breadth = inner[across] - child.BothMargins[across];
            if (weights > 0)
                size[along] += spare * WeightOf(child) / weights;
            if (look.Across is null && (across == 0 ? child.look.Width : child.look.Height) is null)
                size[across] = breadth;
            size = Vector2.Max(size, Vector2.Zero);

            offset[along] += pen;
            offset[across] += (breadth - size[across]) * ShareOf(look.Across);
            // Offsets run down from the top while y runs up, hence the subtraction from the top
            // edge.
            child.Place(new(area.X + offset.X, area.Max.Y - offset.Y - size.Y, size.X, size.Y));
            pen += size[along] + child.BothMargins[along];
        }

        // If room is short by 30, children 100 and 50 long with the default shrink give up 20 and
        // 10.
        float WeightOf(DocumentElement child) =>
            spare >= 0 ? child.look.Grow ?? 0 : (child.look.Shrink ?? 1) * child.wantedSize[along];

        static float ShareOf(Placing? placing) => (int)(placing ?? Placing.Start) / 2f;
    }

    internal void AnnounceGeometry(float scale)
    {
        // Nothing is announced at first, so the first call raises the signal wherever the element
        // lies.
        if (announced != (Area, scale))
        {
            announced = (Area, scale);
            DebugLog.Guard(static changed => changed.Raise(), GeometryChanged);
        }
        foreach (DocumentElement child in ShownChildren)
            child.AnnounceGeometry(scale);
    }

    private protected virtual Vector2 MeasureContent(Style style) => Vector2.Zero;
}
