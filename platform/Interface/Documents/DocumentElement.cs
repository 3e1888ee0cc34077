namespace MosaicRoll.Platform;

/// <summary>A box in a document's tree, which lines up the elements inside it and is styled by its classes.</summary>
[RunTime]
public partial class DocumentElement
{
    readonly List<DocumentElement> children = [];
    readonly List<string> classes = [];
    DocumentElement? parent;

    /// <summary>The inherited style, the classes' and the element's own, merged at the last layout.</summary>
    Style look = new();

    public string Name { get; internal set; } = "";

    /// <summary>The document that shows the element.</summary>
    public Document? Document { get => field ?? parent?.Document; internal set; }

    /// <summary>The element's own style, which holds over those of its classes.</summary>
    public Style Style { get; set => Change(ref field, value); } = new();

    private protected virtual Color Tint => Color.White;

    bool IsHidden => look.Hidden == true;

    bool HasBackground => look.Background is not null || look.Picture is not null;

    /// <summary>The first <typeparamref name="T"/> of a name: this element or, depth first, one inside it.</summary>
    public T? Find<T>(string name) where T : DocumentElement
    {
        if (this is T self && Name == name)
            return self;

        foreach (DocumentElement child in children)
        {
            if (child.Find<T>(name) is { } found)
                return found;
        }
        return null;
    }

    public bool HasClass(string styleClass) => classes.Contains(styleClass);

    /// <summary>Adds or removes a style class. Where classes disagree, the one added last holds.</summary>
    public void SetClass(string styleClass, bool present)
    {
        if (HasClass(styleClass) == present)
            return;

        if (present)
            classes.Add(styleClass);
        else
            classes.Remove(styleClass);
        Document?.Invalidate();
    }

    internal void Add(DocumentElement child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void Draw(Painter painter)
    {
        if (IsHidden)
            return;

        painter = painter with { Tint = painter.Tint * Tint };
        if (HasBackground)
            painter.Draw(Area, look.Picture, look.Border, look.Background ?? Color.White);
        DrawContent(painter, look);
        foreach (DocumentElement child in children)
            child.Draw(painter);
    }

    private protected virtual void DrawContent(in Painter painter, Style style) { }

    /// <summary>Sets a value that the layout depends on.</summary>
    private protected void Change<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
            Document?.Invalidate();
        part = value;
    }

    void Restyle(StyleSheet? sheet)
    {
        look = new() { TextColor = parent?.look.TextColor, TextSize = parent?.look.TextSize };
        foreach (string styleClass in classes)
            look = sheet?[styleClass]?.Over(look) ?? look;
        look = Style.Over(look);
    }
}
