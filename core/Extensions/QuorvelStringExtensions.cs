using System.Globalization;

namespace Quorvel;

/// <summary>Text helpers for log lines, counters and timers.</summary>
public static class QuorvelStringExtensions
{
    /// <summary>Wraps a text in a colour tag for the debug log. Alpha is not used.</summary>
    public static string AddColor(this string text, Color color = default) =>
        $"<color=#{Color.ToByte(color.R):X2}{Color.ToByte(color.G):X2}{Color.ToByte(color.B):X2}>{text}</color>";

    /// <summary>Shortens a number to thousands, millions or billions: 1500 gives "1.5K".</summary>
    public static string ToKmb(this decimal number) => number.ToString(Math.Abs(number) switch
    {
        > 999_999_999 => "0,,,.###B",
        > 999_999 => "0,,.##M",
        > 999 => "0,.#K",
        _ => null,
    }, CultureInfo.InvariantCulture);

    /// <summary>Seconds as minutes and seconds: 61 gives "01:01".</summary>
    public static string FormatMinutes(this float time) =>
        $"{((int)MathF.Floor(time / 60)).AddZero()}:{((int)MathF.Floor(time % 60)).AddZero()}";

    /// <summary>Pads 0 to 9 to two digits.</summary>
    public static string AddZero(this int n) => n.ToString(n >= 0 ? "00" : null, CultureInfo.InvariantCulture);

    public static void CopyToClipboard(this string text) => Clipboard.Copy(text);
}
