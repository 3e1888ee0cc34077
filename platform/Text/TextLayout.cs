using System.Text;

namespace MosaicRoll.Platform;

/// <summary>Walks the glyphs of a text set in a rectangle, giving where each is drawn and its part of the atlas.</summary>
ref struct TextLayout
{
    readonly Rect area;
    readonly float dot, shareFromLeft;
    SpanLineEnumerator lines;
    ReadOnlySpan<char> restOfLine;
    Vector2 pen;

    public TextLayout(string text, Rect area, float size, Alignment alignment)
    {
        (this.area, dot, shareFromLeft) = (area, size / PixelFont.DotsPerSize, (int)alignment % 3 / 2f);
        lines = text.AsSpan().EnumerateLines();
        float height = PixelFont.Measure(text, size).Y;
        pen.Y = area.Y + (area.Height - height) * ((int)alignment / 3 / 2f) + height;
    }

    public (Rect Area, Rect Uv) Current { get; private set; }

    /// <summary>The bottom left of the line that <see cref="Current"/> is on.</summary>
    public Vector2 LineStart { get; private set; }

    public bool MoveNext()
    {
        while (restOfLine.IsEmpty)
        {
            if (!lines.MoveNext())
                return false;

            restOfLine = lines.Current;
            float spare = area.Width - PixelFont.WidthOf(restOfLine) * dot;
            LineStart = pen = new(area.X + spare * shareFromLeft, pen.Y - PixelFont.LineHeight * dot);
        }

        Glyph glyph = PixelFont.GlyphOf(restOfLine[0]);
        Vector2 margin = new(GlyphAtlas.Margin * dot), size = new Vector2(glyph.Width, PixelFont.GlyphHeight) * dot;
        Current = (Rect.Between(pen - margin, pen + size + margin), GlyphAtlas.UvOf(glyph));
        pen.X += size.X + PixelFont.LetterGap * dot;
        restOfLine = restOfLine[1..];
        return true;
    }
}
