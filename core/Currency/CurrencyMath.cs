namespace Quorvel;

/// <summary>The price curve of upgrades.</summary>
public static class CurrencyMath
{
    /// <summary>The base price plus the share <paramref name="up"/> of it for each level past the first, rounded up.</summary>
    public static int Level(int level, int d, float up)
    {
        var job = new LevelJob { lv = level, defaultNumber = d, up = up };
        return DoJob.NoJobs ? job.Value : DoJob.Evaluate<LevelJob, int>(job);
    }
}

/// <summary>Prices one level of an upgrade.</summary>
public struct LevelJob : IValueJob<int>
{
    public int lv, defaultNumber;
    public float up;

    public JobBuffer<int> result { get; set; }

    // Single precision, in this order: with doubles, ten steps of 0.1 come to a hair over 1 and cost a coin too many.
    internal readonly int Value => defaultNumber + (int)MathF.Ceiling((lv - 1) * up * defaultNumber);

    public readonly void Run() => result[0] = Value;
}
