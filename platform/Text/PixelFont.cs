namespace MosaicRoll.Platform;

/// <summary>One character's drawing, top row first, and its place among the font's glyphs.</summary>
sealed record Glyph(int Index, string[] Rows)
{
    public int Width => Rows[0].Length;

    /// <summary>Whether a dot is inked, counting from the bottom left. Those outside the drawing are not.</summary>
    public bool IsInked(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Rows.Length && Rows[^(y + 1)][x] == '#';
}

/// <summary>The proportional pixel font of printable ASCII. Its lengths are in dots, the squares that it is drawn with.</summary>
static partial class PixelFont
{
    /// <summary>The dots that a font size stands for. Capitals are nine high.</summary>
    public const int DotsPerSize = 12;

    /// <summary>From the foot of a descender to the top of a capital.</summary>
    public const int GlyphHeight = 11;

    /// <summary>Leaves as much above the capitals as the descenders take below, so a centred line looks centred.</summary>
    public const int LineHeight = 13;

    public const int LetterGap = 1;

    const char First = ' ', Last = '~', StandIn = '?';

    public static Glyph[] Glyphs { get; } = ReadDrawings();

    public static Glyph GlyphOf(char character) => Glyphs[(character is >= First and <= Last ? character : StandIn) - First];

    public static int WidthOf(ReadOnlySpan<char> line)
    {
        int width = 0;
        foreach (char character in line)
            width += GlyphOf(character).Width + LetterGap;
        return Math.Max(width - LetterGap, 0);
    }

    /// <summary>The width of a text's longest line and the height of all its lines, in the units of its font size.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float size = DotsPerSize)
    {
        if (text.IsEmpty)
            return Vector2.Zero;

        Vector2 dots = default;
        foreach (ReadOnlySpan<char> line in text.EnumerateLines())
            dots = new(Math.Max(dots.X, WidthOf(line)), dots.Y + LineHeight);
        return dots * (size / DotsPerSize);
    }

    static Glyph[] ReadDrawings()
    {
        var glyphs = new Glyph[Last - First + 1];
        glyphs[0] = new(0, ["..."]);
        foreach (string band in Drawings.ReplaceLineEndings("\n").Split("\n\n"))
        {
            string[][] lines = [.. band.Split('\n').Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
            foreach (var (column, name) in lines[0].Index())
                glyphs[name[0] - First] = new(name[0] - First, [.. lines[1..].Select(line => line[column])]);
        }
        return glyphs;
    }
}
