namespace MosaicRoll.Platform;

/// <summary>The shape of a tween's progress: "in" starts gently and "out" ends gently.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InCubic,
    OutSine,
    InOutSine,
    OutBack,
    OutElastic,
    InBounce,
}

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f, ElasticPeriod = 0.3f;

    /// <summary>Maps a share of the time, 0 to 1, to a share of the way. Some eases overshoot 1 before they end on it.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InCubic => t * t * t,
        Ease.OutSine => MathF.Sin(MathF.PI * t / 2),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((BackOvershoot + 1) * (t - 1) + BackOvershoot),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod),
        Ease.InBounce => HeightOfBall(1 - t),
        _ => t,
    };

    /// <summary>
    /// A ball dropped from a height of 1, which bounces three times, each half as long as the last, and lies still at 1.
    /// </summary>
    static float HeightOfBall(float t)
    {
        // Measured in the time of the first fall, the bounces last 1, 1/2 and 1/4.
        float time = t * 2.75f;
        var (peak, half) = time switch { < 1 => (0, 1), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return half * half - (time - peak) * (time - peak);
    }
}
