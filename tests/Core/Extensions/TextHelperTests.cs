/*
 * Pins the exact strings that the text extensions return, and the event that a copy raises, by
 * calling them on plain values with no scene behind them.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class TextHelperTests
{
    [Fact]
    public void A_colour_tag_clamps_and_rounds_its_channels_and_leaves_out_alpha()
    {
        // The channel 2 clamps to FF, -1 to 00, and 0.5 * 255 = 127.5 rounds to 128, which is hex
        // 80.
        Assert.Equal("<color=#FF0080>Idle</color>", "Idle".AddColor(new(2, -1, 0.5f, 0.3f)));
        Assert.Equal("<color=#000000>Idle</color>", "Idle".AddColor());
    }

    /// <summary>
    /// The unit is picked before rounding, so 999_999 stays in thousands and reads 1000K. Thousands
    /// keep up to one decimal, millions two and billions three.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-999, "-999")]
    [InlineData(1000, "1K")]
    [InlineData(1050, "1.1K")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(999_999_999, "1000M")]
    [InlineData(1_234_567_890, "1.235B")]
    public void Large_numbers_are_shortened(int number, string text) => Assert.Equal(text, ((decimal)number).ToKmb());

    /// <summary>
    /// Fractions of a second are dropped, not rounded, and minutes run on past an hour: 6010 = 100
    /// * 60 + 10.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(549, "09:09")]
    [InlineData(6010, "100:10")]
    [InlineData(-1, "-1:-1")]
    public void Seconds_are_shown_as_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, seconds.FormatMinutes());

    [Fact]
    public void A_copied_text_reaches_the_clipboard()
    {
        List<string> copied = [];
        Clipboard.Copied += copied.Add;

        "Level 7".CopyToClipboard();

        // Both conversions of copied.Add give equal delegates, so this does remove the handler,
        // which would otherwise stay on the static event.
        Clipboard.Copied -= copied.Add;
        Assert.Equal(["Level 7"], copied);
    }
}
