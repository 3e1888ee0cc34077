namespace MosaicRoll.Platform;

/// <summary>The shape of a tween's progress: "in" starts gently and "out" ends gently.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    OutBack,
    OutElastic,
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
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((BackOvershoot + 1) * (t - 1) + BackOvershoot),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod),
        _ => t,
    };
}
