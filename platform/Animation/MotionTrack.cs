namespace MosaicRoll.Platform;

/// <summary>What a track changes, relative to the transform's parent. Rotations are keyed as Euler angles.</summary>
public enum MotionKind
{
    Position,
    Rotation,
    Scale,
}

/// <summary>The course of one value of one transform, in straight lines from key to key.</summary>
public sealed class MotionTrack
{
    readonly (float Seconds, Vector3 Value)[] keys;

    /// <param name="path">Names from the animator down, such as "Body/Arm"; empty for the animator's own transform.</param>
    /// <param name="kind">What the track changes.</param>
    /// <param name="keys">At least one value, each with its time.</param>
    public MotionTrack(string path, MotionKind kind, params (float Seconds, Vector3 Value)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        (Path, Kind) = (path, kind);
        this.keys = [.. keys.OrderBy(key => key.Seconds)];
    }

    public string Path { get; }

    public MotionKind Kind { get; }

    internal float End => keys[^1].Seconds;

    internal Vector3 ValueAt(float seconds)
    {
        if (seconds <= keys[0].Seconds)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (seconds < to.Seconds)
                return Vector3.Lerp(from.Value, to.Value, (seconds - from.Seconds) / (to.Seconds - from.Seconds));
        }
        return keys[^1].Value;
    }
}
