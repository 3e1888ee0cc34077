/*
 * Checks text from the font's glyphs to the drawn result, on the canvas, in the world and as
 * immediate labels. Canvas checks go through IsInked, which looks up single pixels in the
 * overlay's quads after a Step, while the world text is judged by the size and mesh bounds that
 * gathering gives it.
 */
namespace MosaicRoll.Tests.Platform;

public class TextTests : CanvasTest
{
    [Fact]
    public void Every_printable_character_has_a_well_formed_drawing_of_its_own()
    {
        // 94 characters from '!' (33) run to '~' (126), which leaves out the space.
        Glyph[] glyphs = [.. Enumerable.Range('!', 94).Select(code => PixelFont.GlyphOf((char)code))];

        Assert.Equal(94, glyphs.DistinctBy(glyph => string.Join('/', glyph.Rows)).Count());
        Assert.All(glyphs, glyph =>
            Assert.Equal(Enumerable.Repeat(glyph.Width, PixelFont.GlyphHeight), glyph.Rows.Select(row => row.Length)));
        // A character without a drawing shares the glyph of the question mark.
        Assert.Same(PixelFont.GlyphOf('?'), PixelFont.GlyphOf('é'));
    }

    [Theory]
    [InlineData(Alignment.BottomLeft, 220, 434)]
    [InlineData(Alignment.Center, 264, 471)]
    [InlineData(Alignment.TopRight, 308, 508)]
    public void A_letter_is_drawn_upright_where_it_is_aligned(Alignment alignment, int left, int baseline)
    {
        // At this size the L covers 12 by 18 pixels, from left to left + 11 and from baseline to
        // baseline + 17.
        Put(new Label { Text = "L", Size = 24, Alignment = alignment });
        Step();

        // The stem's top, the foot's tip, and just beyond each.
        Assert.True(IsInked(left, baseline + 17) && IsInked(left + 11, baseline));
        Assert.False(IsInked(left - 1, baseline + 17) || IsInked(left, baseline + 18) || IsInked(left + 11, baseline + 17));
        Assert.False(IsInked(left + 12, baseline) || IsInked(left + 11, baseline - 1));
    }

    [Fact]
    public void World_text_measures_its_longest_line_and_is_drawn_about_its_origin()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -50), Vector3.Zero);
        WorldText text = Place(new WorldText { Size = 12 });
        var list = new DrawList();
        list.Gather(camera);
        Assert.Equal(Vector2.Zero, text.MeasuredSize);

        text.Text = "i\nHi";
        list.Gather(camera);

        // The wider line "Hi" counts: 7 and 2 for the letters and 1 between them make 10. Two
        // lines of 13 make 26.
        Assert.Equal(new(7 + 1 + 2, 2 * 13), text.MeasuredSize);
        Bounds drawn = list.Batches[0].Mesh.Bounds;
        // Centred on the origin, the text reaches half of 10 and half of 26 to each side, plus the
        // atlas margin around a glyph.
        AssertNear(new(-5 - GlyphAtlas.Margin, -13 - GlyphAtlas.Margin, 0), drawn.Min);
        Assert.Equal(5 + GlyphAtlas.Margin, drawn.Max.X);
    }

    [Fact]
    public void Immediate_labels_show_at_the_top_for_one_frame()
    {
        ImmediateLabels.Show(new(20, 20, 250, 120), "L", "L");

        Step();
        // The label's rectangle counts y from the top and the overlay from the bottom, hence the
        // subtraction from 960.
        Assert.True(IsInked(20, 960 - 20 - 3) && IsInked(20, 960 - 20 - 16));
        Step();
        Assert.True(Overlay.Quads.IsEmpty);
    }

    static bool IsInked(int x, int y) => Overlay.Quads.ToArray().Any(quad =>
    {
        // Takes the pixel's centre as a share of the quad. Adding Across and Up gives width and
        // height only because the quads are upright, with one along x and the other along y.
        Vector2 share = (new Vector2(x + 0.5f, y + 0.5f) - quad.Origin) / (quad.Across + quad.Up);
        Vector2 uv = quad.Uv.Min + quad.Uv.Size * share;
        // The bounds are checked first, so a pixel outside the quad never reads a neighbouring
        // glyph or beyond the texture.
        return quad.Uv.Contains(uv) && quad.Texture[(int)(uv.X * quad.Texture.Width), (int)(uv.Y * quad.Texture.Height)].A > 0;
    });
}
