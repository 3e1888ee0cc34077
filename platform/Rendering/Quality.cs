namespace MosaicRoll.Platform;

/// <summary>What is drawn at one level of quality.</summary>
/// <param name="Name">What the level is called.</param>
/// <param name="Shadows">Whether the light casts shadows.</param>
/// <param name="AntiAliasing">Whether edges are smoothed.</param>
public sealed record QualityLevel(string Name, bool Shadows, bool AntiAliasing);

/// <summary>The trade between looks and speed. A change shows in the next frame drawn.</summary>
public static class Quality
{
    /// <summary>The levels, cheapest first.</summary>
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Low", Shadows: false, AntiAliasing: false),
        new("Medium", Shadows: true, AntiAliasing: false),
        new("High", Shadows: true, AntiAliasing: true),
    ];

    public static int Highest => Levels.Count - 1;

    /// <summary>The position in <see cref="Levels"/> of the level in use. A value outside the list means its nearest end.</summary>
    public static int Level { get; set => field = Math.Clamp(value, 0, Highest); } = Highest;

    public static QualityLevel Current => Levels[Level];

    internal static void Reset() => Level = Highest;
}
