namespace MosaicRoll.Platform;

/// <summary>The process-wide uniform random source.</summary>
public static class SharedRandom
{
    const int FloatSteps = 1 << 24;

    static Random source = new();

    /// <summary>A value from 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f), radius = MathF.Sqrt(1 - height * height);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new(cos * radius, height, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>Makes the draws that follow repeatable.</summary>
    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>
    /// An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>; min if there is none.
    /// </summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>A number between the two, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
