namespace MosaicRoll.Platform;

/// <summary>Perlin's gradient noise in two dimensions: smooth, repeatable, and at mid-range on whole coordinates.</summary>
public static class Noise
{
    const int GradientBits = 3;

    /// <summary>Evenly spread, and of the length that lets the noise just reach 1 in the middle of a cell.</summary>
    static readonly Vector2[] Gradients =
    [
        .. Enumerable.Range(0, 1 << GradientBits)
            .Select(step => step * MathF.Tau / (1 << GradientBits))
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt(2)),
    ];

    /// <summary>Noise from -1 to 1.</summary>
    public static float Signed(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        float across = Fade(x - column);
        return float.Lerp(AlongRow(row), AlongRow(row + 1), Fade(y - row));

        float AlongRow(int j) => float.Lerp(Slope(column, j), Slope(column + 1, j), across);

        float Slope(int i, int j) => Vector2.Dot(GradientAt(i, j), new(x - i, y - j));
    }

    /// <summary>Noise from 0 to 1.</summary>
    public static float Unit(float x, float y) => Maths.Clamp01((Signed(x, y) + 1) / 2);

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    // Any large odd multipliers would do: they only have to leave neighbouring corners unrelated.
    static Vector2 GradientAt(int column, int row)
    {
        uint hash = (uint)column * 0x6C8E9CF5 + (uint)row * 0xB5297A4D;
        hash = (hash ^ hash >> 15) * 0x9E3779B1;
        return Gradients[hash >> (32 - GradientBits)];
    }
}
