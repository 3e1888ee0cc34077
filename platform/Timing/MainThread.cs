using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Platform;

/// <summary>Brings asynchronous code back into the frame, the only place from which the scene may be touched.</summary>
public static class MainThread
{
    static ConcurrentQueue<Action> due = new();

    /// <summary>Awaiting the result goes on in the first frame after the task has ended, whatever the game speed.</summary>
    public static Awaitable ResumeOnMainThread(this Task task) => new(task);

    internal static void RunDue()
    {
        // What falls due meanwhile waits a frame, so a loop over finished tasks cannot hold this one up for ever.
        for (int left = due.Count; left > 0 && due.TryDequeue(out Action? resume); left--)
            DebugLog.Guard(resume);
    }

    /// <summary>Runs <paramref name="action"/> in the next frame, for work on another thread that has something to say.</summary>
    internal static void Post(Action action) => due.Enqueue(action);

    /// <summary>Tasks still under way report to the old queue, which nothing reads any more.</summary>
    internal static void Reset() => due = new();

    /// <summary>A task whose awaiter is resumed by the engine.</summary>
    public readonly struct Awaitable(Task task) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public Awaitable GetAwaiter() => this;

        public void GetResult() => task.GetAwaiter().GetResult();

        public void OnCompleted(Action continuation)
        {
            ConcurrentQueue<Action> queue = due;
            task.ContinueWith(
                _ => queue.Enqueue(continuation), default, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
    }
}
