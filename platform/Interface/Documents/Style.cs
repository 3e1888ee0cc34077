namespace MosaicRoll.Platform;

/// <summary>The way in which an element lines its children up: from the top down, or from the left.</summary>
public enum Flow
{
    Column,
    Row,
}

/// <summary>Where children go in the room left over. The start is the top or the left.</summary>
public enum Placing
{
    Start,
    Center,
    End,
}

/// <summary>How a document element is laid out and looks, in panel units. What it leaves unset shows the style under it.</summary>
public sealed record Style
{
    /// <summary>A hidden element, with all in it, is not drawn, takes no room and lets the pointer through.</summary>
    public bool? Hidden { get; init; }

    public Flow? Flow { get; init; }

    /// <summary>Where the children go along the flow.</summary>
    public Placing? Along { get; init; }

    /// <summary>Where the children go across the flow. Unless it is set, those without a size of their own are stretched.</summary>
    public Placing? Across { get; init; }

    /// <summary>Unless set, what the content needs.</summary>
    public float? Width { get; init; }

    /// <inheritdoc cref="Width"/>
    public float? Height { get; init; }

    /// <summary>The element's weight when its parent shares out spare room; unless set, 0.</summary>
    public float? Grow { get; init; }

    /// <summary>The element's weight, for each unit of its length, when its parent is short of room; unless set, 1.</summary>
    public float? Shrink { get; init; }

    /// <summary>The room kept free round the element.</summary>
    public float? Margin { get; init; }

    /// <summary>Replaces <see cref="Margin"/> at the top.</summary>
    public float? MarginTop { get; init; }

    /// <summary>The room between the element's edge and its content.</summary>
    public float? Padding { get; init; }

    /// <summary>Fills the element, or tints its <see cref="Picture"/>.</summary>
    public Color? Background { get; init; }

    public Sprite? Picture { get; init; }

    /// <summary>How wide the picture's border is drawn; unless set, one unit for each of its pixels.</summary>
    public float? Border { get; init; }

    /// <summary>Holds for the elements inside too.</summary>
    public Color? TextColor { get; init; }

    /// <inheritdoc cref="TextColor"/>
    public float? TextSize { get; init; }

    internal Style Over(Style under) => new()
    {
        Hidden = Hidden ?? under.Hidden,
        Flow = Flow ?? under.Flow,
        Along = Along ?? under.Along,
        Across = Across ?? under.Across,
        Width = Width ?? under.Width,
        Height = Height ?? under.Height,
        Grow = Grow ?? under.Grow,
        Shrink = Shrink ?? under.Shrink,
        Margin = Margin ?? under.Margin,
        MarginTop = MarginTop ?? under.MarginTop,
        Padding = Padding ?? under.Padding,
        Background = Background ?? under.Background,
        Picture = Picture ?? under.Picture,
        Border = Border ?? under.Border,
        TextColor = TextColor ?? under.TextColor,
        TextSize = TextSize ?? under.TextSize,
    };
}
