/*
 * Checks Mipmaps.Halve, which writes a picture of half the size into the caller's buffer and
 * returns its width and height. Sides are halved rounding down but never below 1, and averages are
 * rounded to the nearest whole, so 25.5 becomes 26. With an odd side each new pixel covers more
 * than two old ones: of five, the first takes two and half of the third, (0 + 10 + 20 / 2) / 2.5 =
 * 8.
 */
using MosaicRoll.Desktop;

namespace MosaicRoll.Tests.Desktop;

public sealed class MipmapTests
{
    /// <summary>One channel of a picture, a row at a time, the same in all four channels of each pixel.</summary>
    [Theory]
    [InlineData(2, 2, new byte[] { 0, 255, 255, 255 }, 1, 1, new byte[] { 191 })]
    [InlineData(4, 1, new byte[] { 0, 10, 20, 31 }, 2, 1, new byte[] { 5, 26 })]
    [InlineData(1, 4, new byte[] { 0, 10, 20, 30 }, 1, 2, new byte[] { 5, 25 })]
    [InlineData(3, 1, new byte[] { 0, 30, 60 }, 1, 1, new byte[] { 30 })]
    [InlineData(5, 2, new byte[] { 0, 10, 20, 30, 40, 0, 10, 20, 30, 40 }, 2, 1, new byte[] { 8, 32 })]
    [InlineData(3, 3, new byte[] { 0, 0, 0, 0, 90, 0, 0, 0, 0 }, 1, 1, new byte[] { 10 })]
    [InlineData(1, 1, new byte[] { 77 }, 1, 1, new byte[] { 77 })]
    public void Each_level_averages_what_it_covers_without_shifting_the_picture(
        int width, int height, byte[] shades, int newWidth, int newHeight, byte[] expected)
    {
        // Four bytes for each pixel, and exactly as many as the result needs, so the comparison
        // covers the whole buffer.
        byte[] smaller = new byte[newWidth * newHeight * 4];

        Assert.Equal((newWidth, newHeight), Mipmaps.Halve(Pixels(shades), width, height, smaller));
        Assert.Equal(Pixels(expected), smaller);
    }

    [Theory]
    [InlineData(2, new byte[] { 10, 20, 30, 40, 20, 40, 60, 255 }, new byte[] { 15, 30, 45, 148 })]
    [InlineData(3, new byte[] { 0, 30, 60, 90, 30, 60, 90, 120, 60, 90, 120, 150 }, new byte[] { 30, 60, 90, 120 })]
    public void Every_channel_is_averaged_on_its_own(int width, byte[] row, byte[] expected)
    {
        byte[] smaller = new byte[4];

        Mipmaps.Halve(row, width, 1, smaller);

        // The channels hold different values, so mixing them up would show; the last of the first
        // case is (40 + 255) / 2 = 147.5, rounded to 148.
        Assert.Equal(expected, smaller);
    }

    static byte[] Pixels(byte[] shades) => [.. shades.SelectMany(shade => Enumerable.Repeat(shade, 4))];
}
