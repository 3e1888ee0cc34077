namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>The point as seen from above: (x, z).</summary>
    public static Vector2 ToV2(this Vector3 v) => new(v.X, v.Z);

    /// <summary>(x, y), or (x, z) for a point on the ground.</summary>
    public static Vector2 ToV2YZ(this Vector3 v) => new(v.X, v.Y == 0 ? v.Z : v.Y);

    /// <summary>Stores a vector in a colour: each component, from minus to plus <paramref name="maxSize"/>, as 0 to 1.</summary>
    public static Color ToColor(this Vector3 v, float maxSize = 0.1f)
    {
        Vector3 channels = v / maxSize * 0.5f + new Vector3(0.5f);
        return new(channels.X, channels.Y, channels.Z);
    }

    /// <summary>The inverse of <see cref="ToColor"/>.</summary>
    public static Vector3 ToVector3(this Color color, float maxSize = 0.1f) =>
        (new Vector3(color.R, color.G, color.B) - new Vector3(0.5f)) * maxSize * 2;

    public static Color ToNormalColor(this Vector3 v) => v.ToColor(1);

    public static Vector3 ToNormalVector3(this Color color) => color.ToVector3(1);

    /// <summary>Rounds to a number of decimals, ties going to the even digit.</summary>
    public static float DecimalPlaces(this float value, int count = 2) => (float)Math.Round((double)value, count);

    /// <inheritdoc cref="DecimalPlaces(float, int)"/>
    public static Vector3 DecimalPlaces(this Vector3 v, int count = 2) =>
        new(v.X.DecimalPlaces(count), v.Y.DecimalPlaces(count), v.Z.DecimalPlaces(count));

    /// <summary>Where a value lies in a range: 0 at its minimum and 1 at its maximum.</summary>
    public static float CountMinMaxP(this float value, float min, float max) => (value - min) / (max - min);

    /// <summary>The inverse of <see cref="CountMinMaxP"/>.</summary>
    public static float CountMinMax(this float value, float min, float max) => min + value * (max - min);

    public static float Progress(this int length, int index) => (float)index / length;

    /// <summary>A sprite of a whole PNG or JPG file, named after the file; null, and logged, if there is none.</summary>
    public static Sprite? GetSprite(this string path) =>
        ImageFile.Read(path) is { } texture ? new(texture) { Name = Path.GetFileNameWithoutExtension(path) } : null;
}
