namespace MosaicRoll.Platform;

/// <summary>A colour as it is shown on screen, channels from 0 to 1. Two are equal only if all four channels are.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color Clear => default;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Cyan => new(0, 1, 1);

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color FromHex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>A channel as the nearest of 0 to 255, ties going to the even one.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
