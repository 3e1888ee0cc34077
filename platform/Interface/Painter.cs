namespace MosaicRoll.Platform;

/// <summary>Draws pictures and text on the overlay, in a flat space of its own and through a tint.</summary>
readonly record struct Painter(Matrix3x2 ToScreen, Color Tint)
{
    /// <summary>Centred text often starts on exactly half a pixel, where rounding errors would make it jitter.</summary>
    const float TieBreak = 0.01f;

    /// <summary>The point of this space under a screen point; null when the space is seen edge on or scaled to nothing.</summary>
    public Vector2? ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out Matrix3x2 toLocal) ? Vector2.Transform(screenPoint, toLocal) : null;

    public bool Covers(Rect area, Vector2 screenPoint) => ToLocal(screenPoint) is { } local && area.Contains(local);

    public void Draw(Rect area, Texture texture, Color color) => Draw(area, texture, new(0, 0, 1, 1), color);

    /// <summary>Fills an area with a sprite, or with plain colour. Its border is drawn <paramref name="border"/> wide.</summary>
    public void Draw(Rect area, Sprite? sprite, float? border, Color color)
    {
        if (sprite is null)
        {
            Draw(area, Texture.White, color);
            return;
        }

        // Corners that do not fit shrink evenly, so a thin bar ends in half circles.
        var edge = new Vector2(sprite.Border > 0 ? Math.Min(border ?? sprite.Border, Math.Min(area.Width, area.Height) / 2) : 0);
        Vector2 pixels = new(sprite.Texture.Width, sprite.Texture.Height), uvEdge = new Vector2(sprite.Border) / pixels;
        Vector2 uvMin = sprite.Area.Min / pixels, uvMax = sprite.Area.Max / pixels;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + edge, area.Max - edge, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uvMin, uvMin + uvEdge, uvMax - uvEdge, uvMax];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                Draw(Slice(cuts, column, row), sprite.Texture, Slice(uvCuts, column, row), color);
        }
    }

    public void Draw(Rect area, string text, in TextStyle style)
    {
        // The outline fades with the letters.
        DrawGlyphs(area, text, style, style.Outline with { A = style.Outline.A * style.Color.A }, outlined: true);
        DrawGlyphs(area, text, style, style.Color, outlined: false);
    }

    static Rect Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));

    void DrawGlyphs(Rect area, string text, in TextStyle style, Color color, bool outlined)
    {
        if (color.A * Tint.A <= 0)
            return;

        float pixelsPerDot = MathF.Sqrt(Math.Abs(ToScreen.GetDeterminant())) * style.Size / PixelFont.DotsPerSize;
        Texture atlas = GlyphAtlas.For(pixelsPerDot, outlined);
        for (var layout = new TextLayout(text, area, style.Size, style.Alignment); layout.MoveNext();)
            SnappedAt(layout.LineStart).Draw(layout.Current.Area, atlas, layout.Current.Uv, color);
    }

    /// <summary>This painter, nudged so that a point of it falls on a corner of a screen pixel.</summary>
    Painter SnappedAt(Vector2 point)
    {
        Vector2 onScreen = Vector2.Transform(point, ToScreen);
        Vector2 nudge = Vector2.Round(onScreen + new Vector2(TieBreak)) - onScreen;
        return this with { ToScreen = ToScreen * Matrix3x2.CreateTranslation(nudge) };
    }

    void Draw(Rect area, Texture texture, Rect uv, Color color)
    {
        if (area.Width > 0 && area.Height > 0 && color.A * Tint.A > 0)
        {
            Overlay.Add(new(texture, uv, color * Tint, Vector2.Transform(area.Min, ToScreen),
                ToScreen.X * area.Width, ToScreen.Y * area.Height));
        }
    }
}
