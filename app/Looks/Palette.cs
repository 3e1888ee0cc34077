/*
 * Holds the shared colours as opaque values written in hex as red, green, blue. Code that needs a
 * see-through shade copies one with another alpha, as the display does with Ink for its shadows
 * and notes, so changing a colour here changes those too.
 */
namespace MosaicRoll.App;

/// <summary>The game's colours. The ground is a muted middle tone, against which white, dark and bright cubes all stand out.</summary>
static class Palette
{
    public static readonly Color Sky = Color.FromHex(0x8FDCD8);
    public static readonly Color Floor = Color.FromHex(0xDDEAF0);
    public static readonly Color FloorCheck = Color.FromHex(0xD5E4EC);
    public static readonly Color Field = Color.FromHex(0xB7CFDC);
    public static readonly Color Tile = Color.FromHex(0x9AAECB);
    public static readonly Color Rim = Color.FromHex(0xFFF8EA);
    public static readonly Color Accent = Color.FromHex(0xFF7B6B);
    public static readonly Color Sand = Color.FromHex(0xE9C48A);
    public static readonly Color Wood = Color.FromHex(0xB57A45);
    public static readonly Color Steel = Color.FromHex(0xDDE3EC);
    public static readonly Color Ink = Color.FromHex(0x2E3A59);
    public static readonly Color FaintInk = Color.FromHex(0x7585A3);
    public static readonly Color Go = Color.FromHex(0x2FBF71);
    public static readonly Color GoShade = Color.FromHex(0x1F9255);

    /// <summary>
    /// Order matters: the notes' first line takes its colour from index 1, the yellow.
    /// </summary>
    public static readonly Color[] Festive =
        [.. new[] { 0xFF5A6E, 0xFFC53D, 0x2FC6B0, 0x4D9DFF, 0xB678FF, 0xFF9447 }.Select(rgb => Color.FromHex(rgb))];
}
