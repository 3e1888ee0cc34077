namespace MosaicRoll.Platform;

/// <summary>Lines of text, aligned in a rectangle that they may overflow. The pointer goes through unless told otherwise.</summary>
public sealed class Label : CanvasElement
{
    public Label() => BlocksPointer = false;

    public string Text { get; set; } = "";

    /// <summary>The font size in canvas units. Capitals are three quarters as high, and multiples of 12 are sharpest.</summary>
    public float Size { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    /// <summary>The width and height of the text as it now stands, in canvas units.</summary>
    public Vector2 MeasuredSize => PixelFont.Measure(Text, Size);

    public Alignment Alignment { get; set; } = Alignment.Center;

    /// <summary>The colour of a line round the letters; clear for none.</summary>
    public Color Outline { get; set; }

    internal override void Draw(in Painter painter, Rect area) => painter.Draw(area, Text, new(Size, Color, Alignment, Outline));
}
