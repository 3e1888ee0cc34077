namespace MosaicRoll.Platform;

/// <summary>Runs jobs to completion. A large range is shared among the cores; the rest run in place, with no garbage.</summary>
public static class Workers
{
    /// <summary>A range of fewer batches than this is not worth waking other threads for.</summary>
    const int FewestBatchesToShare = 16;

    public static void Run<TJob>(TJob job) where TJob : struct, ISingleJob => job.Run();

    /// <summary>Runs entries 0 to <paramref name="count"/> - 1 in any order, a batch at a time on each thread.</summary>
    public static void RunRange<TJob>(TJob job, int count, int batchSize) where TJob : struct, IRangeJob
    {
        if (count / batchSize < FewestBatchesToShare)
            RunEntries(job, 0, count);
        else
            Share(job, count, batchSize);
    }

    /// <summary>Runs the entries one after another, for a job that carries state from each to the next.</summary>
    public static void RunInOrder<TJob>(TJob job, int count) where TJob : struct, IRangeJob => RunEntries(job, 0, count);

    /// <summary>Runs in list order on the calling thread, since even reading a transform updates caches up its tree.</summary>
    public static void RunOn<TJob>(TJob job, params ReadOnlySpan<Transform> transforms) where TJob : struct, ITransformJob
    {
        for (int i = 0; i < transforms.Length; i++)
            job.Run(i, transforms[i]);
    }

    // A method of its own, or small ranges would pay for the closure too.
    static void Share<TJob>(TJob job, int count, int batchSize) where TJob : struct, IRangeJob =>
        Parallel.For(0, (count - 1) / batchSize + 1,
            batch => RunEntries(job, batch * batchSize, Math.Min((batch + 1) * batchSize, count)));

    static void RunEntries<TJob>(TJob job, int start, int end) where TJob : struct, IRangeJob
    {
        for (int i = start; i < end; i++)
            job.Run(i);
    }
}
