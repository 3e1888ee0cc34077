namespace MosaicRoll.Platform;

/// <summary>
/// The font as white textures. Each is enlarged a whole number of times and then read smoothly at about its own size,
/// which softens edges by one screen pixel at most: strokes stay crisp, and equally thick at fractional scales.
/// </summary>
static class GlyphAtlas
{
    /// <summary>
    /// The dots round a glyph that are drawn with it: one for its outline, and a clear one for the edge to fade into.
    /// </summary>
    public const int Margin = 2;

    public const int LargestZoom = 8;

    const int Columns = 16, CellHeight = PixelFont.GlyphHeight + 2 * Margin;

    static readonly int CellWidth = PixelFont.Glyphs.Max(glyph => glyph.Width) + 2 * Margin;
    static readonly int Width = Columns * CellWidth, Height = (PixelFont.Glyphs.Length + Columns - 1) / Columns * CellHeight;
    static readonly Dictionary<(int Zoom, bool Outlined), Texture> Painted = [];

    /// <summary>The texture to draw with when a dot covers this many pixels. Outlined glyphs are a dot fatter all round.</summary>
    public static Texture For(float pixelsPerDot, bool outlined = false)
    {
        int zoom = Math.Clamp((int)MathF.Round(pixelsPerDot), 1, LargestZoom);
        if (!Painted.TryGetValue((zoom, outlined), out Texture? texture))
            Painted[(zoom, outlined)] = texture = Paint(zoom, outlined);
        return texture;
    }

    /// <summary>The part of any of the textures that holds a glyph and its margin.</summary>
    public static Rect UvOf(Glyph glyph) => new(
        glyph.Index % Columns * CellWidth / (float)Width, glyph.Index / Columns * CellHeight / (float)Height,
        (glyph.Width + 2f * Margin) / Width, CellHeight / (float)Height);

    static Texture Paint(int zoom, bool outlined)
    {
        var inked = new bool[Width, Height];
        foreach (Glyph glyph in PixelFont.Glyphs)
        {
            var (left, bottom) = (glyph.Index % Columns * CellWidth + Margin, glyph.Index / Columns * CellHeight + Margin);
            for (int y = -1; y <= PixelFont.GlyphHeight; y++)
            {
                for (int x = -1; x <= glyph.Width; x++)
                    inked[left + x, bottom + y] = outlined ? TouchesInk(glyph, x, y) : glyph.IsInked(x, y);
            }
        }

        // Clear pixels are white too, or smoothing would darken the edges.
        return new(Width * zoom, Height * zoom, (x, y) => new(1, 1, 1, inked[x / zoom, y / zoom] ? 1 : 0)) { Name = "Font" };
    }

    static bool TouchesInk(Glyph glyph, int x, int y) =>
        Enumerable.Range(0, 9).Any(neighbour => glyph.IsInked(x + neighbour % 3 - 1, y + neighbour / 3 - 1));
}
