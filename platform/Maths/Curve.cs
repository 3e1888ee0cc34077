namespace MosaicRoll.Platform;

/// <summary>
/// A smooth function through keyframes: <c>new Curve((0, 0), (0.6f, 1.2f), (1, 1))</c>. It never overshoots a key, and
/// it is level before the first and after the last.
/// </summary>
public sealed class Curve : Asset
{
    readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keyframes) => keys = [.. keyframes.DistinctBy(key => key.Time).Order()];

    /// <summary>The value at a time; 0 if the curve has no keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;

        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time, t = (time - from.Time) / span;
        float bend = t * (1 - t) * span * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next));
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }

    // The harmonic mean is shallow enough beside a gentle stretch to keep the curve between its keys.
    float SlopeAt(int key)
    {
        float before = SlopeAfter(Math.Max(key - 1, 0)), after = SlopeAfter(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
