namespace Quorvel;

/// <summary>Small computations run as one-shot jobs. Each has finished, and released its buffers, when its call returns.</summary>
public static partial class DoJob
{
    /// <summary>Set on a player that has no workers: helpers that have a plain path then take it.</summary>
    public static bool NoJobs;

    /// <summary>The batch size of every job over a range.</summary>
    public static int BatchCount = 64;

    /// <summary>Finds out whether this player can run jobs. Start-up calls it once, before the first scene is loaded.</summary>
    public static void CheckJob()
    {
        if (HostPlayer.Kind == PlayerKind.Web)
            NoJobs = true;
        DebugLog.Info(NoJobs ? "Job can`t work".AddColor(Color.Grey) : "Job can work".AddColor(Color.Green));
    }

    /// <summary>A buffer that holds a copy of an array. The caller disposes of it.</summary>
    public static JobBuffer<T> CopyToNative<T>(T[] list) => new(list);

    /// <summary>Runs a job with a one-element result buffer and returns that element.</summary>
    public static T Evaluate<TJob, T>(TJob job) where TJob : struct, IValueJob<T>
    {
        using var result = new JobBuffer<T>(1);
        job.result = result;
        Workers.Run(job);
        return result[0];
    }

    /// <summary>For the helpers that have no plain path and run their job all the same.</summary>
    static void LogIfNoJobs(string helper)
    {
        if (NoJobs)
            DebugLog.Info($"{helper} no job");
    }
}
