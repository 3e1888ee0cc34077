namespace MosaicRoll.App;

/// <summary>White pictures, in the manner of the lettering, for an image to tint.</summary>
static class Icons
{
    /// <summary>Texture pixels to a dot. Enlarged beforehand, the dots stay square and even at any size.</summary>
    const int Zoom = 6;

    public static Sprite SoundOn { get; } = Draw("""
        .................
        ......##.....#...
        .....###......#..
        ....####...#...#.
        .#######....#..#.
        .#######.#..#..#.
        .#######.#..#..#.
        .#######.#..#..#.
        .#######....#..#.
        ....####...#...#.
        .....###......#..
        ......##.....#...
        .................
        """);

    public static Sprite SoundOff { get; } = Draw("""
        .................
        ......##.........
        .....###.........
        ....####.........
        .#######..##..##.
        .#######...####..
        .#######....##...
        .#######...####..
        .#######..##..##.
        ....####.........
        .....###.........
        ......##.........
        .................
        """);

    static Sprite Draw(string dots)
    {
        string[] rows = dots.ReplaceLineEndings("\n").Split('\n');
        return new(new(rows[0].Length * Zoom, rows.Length * Zoom,
            (x, y) => Color.White with { A = rows[^(y / Zoom + 1)][x / Zoom] == '#' ? 1 : 0 }));
    }
}
