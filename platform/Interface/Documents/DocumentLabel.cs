/*
 * Gives an element centred text, measured and drawn with the same fallback size so that the room
 * kept matches the letters.
 */
namespace MosaicRoll.Platform;

/// <summary>A document element with text in its middle.</summary>
public class DocumentLabel : DocumentElement
{
    const float DefaultSize = 24;

    public string Text { get; set => Change(ref field, value); } = "";

    /// <summary>
    /// Empty text needs no room, which leaves only padding and children.
    /// </summary>
    private protected override Vector2 MeasureContent(Style style) =>
        Text.Length > 0 ? PixelFont.Measure(Text, style.TextSize ?? DefaultSize) : Vector2.Zero;

    private protected override void DrawContent(in Painter painter, Style style) =>
        painter.Draw(Area, Text, new(style.TextSize ?? DefaultSize, style.TextColor ?? Color.White, Alignment.Center));
}
