using Quorvel;

/// <summary>A document element that keeps a top margin as deep as the screen's top inset.</summary>
public sealed class SafeAreaElement : DocumentElement
{
    public SafeAreaElement()
    {
        Style = new() { Grow = 0, Shrink = 1 };
        GeometryChanged.Add(Fit);
    }

    void Fit() => Style = Style with { MarginTop = Document!.ScreenToPanel(new(SafeInsets.Left, SafeInsets.Top)).Y };
}

/// <summary>Lets markup use the tag <c>SafeAreaElement</c>.</summary>
public sealed class SafeAreaElementFactory() : ElementFactory(nameof(SafeAreaElement), () => new SafeAreaElement());
