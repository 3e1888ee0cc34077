using System.Runtime.ExceptionServices;

namespace MosaicRoll.Desktop;

/// <summary>
/// The thread that a window's drawing runs on. It holds the OpenGL context from first to last and does one piece of work at
/// a time, in two parts: the first while its caller waits, the second while its caller goes on. A failure in the second is
/// thrown to the caller when it next waits.
/// </summary>
sealed class DrawingThread : IDisposable
{
    readonly Thread thread;
    readonly AutoResetEvent started = new(false);
    readonly ManualResetEventSlim firstDone = new(false), idle = new(false);
    Action? first, then;
    ExceptionDispatchInfo? firstFailure, thenFailure;
    bool ending;

    /// <summary>
    /// Starts the thread, which runs <paramref name="open"/> while the caller goes on, before anything else, and
    /// <paramref name="close"/> last.
    /// </summary>
    public DrawingThread(string name, Action open, Action close)
    {
        (first, then) = (null, open);
        thread = new(() => Serve(close)) { Name = name, IsBackground = true };
        thread.Start();
        started.Set();
        AwaitFirst();
    }

    /// <summary>Runs <paramref name="now"/> and returns once it is done; <paramref name="later"/> then runs on its own.</summary>
    public void Run(Action now, Action later)
    {
        Wait();
        (first, then) = (now, later);
        idle.Reset();
        started.Set();
        AwaitFirst();
    }

    /// <summary>Runs <paramref name="work"/> and returns what it gives.</summary>
    public T Call<T>(Func<T> work)
    {
        T result = default!;
        Run(() => result = work(), static () => { });
        Wait();
        return result;
    }

    /// <summary>Returns once the work handed over last is done.</summary>
    public void Wait()
    {
        idle.Wait();
        if (thenFailure is { } failure)
        {
            thenFailure = null;
            failure.Throw();
        }
    }

    /// <summary>Lets the last work finish, and ends the thread.</summary>
    public void Dispose()
    {
        idle.Wait();
        ending = true;
        started.Set();
        thread.Join();
        if (thenFailure is { } failure)
            DebugLog.Error($"Drawing failed: {failure.SourceException.Message}");
        started.Dispose();
        firstDone.Dispose();
        idle.Dispose();
    }

    void AwaitFirst()
    {
        firstDone.Wait();
        firstDone.Reset();
        if (firstFailure is { } failure)
        {
            firstFailure = null;
            Wait();
            failure.Throw();
        }
    }

    void Serve(Action close)
    {
        try
        {
            while (started.WaitOne() && !ending)
            {
                try
                {
                    first?.Invoke();
                }
                catch (Exception failure)
                {
                    (firstFailure, then) = (ExceptionDispatchInfo.Capture(failure), null);
                }
                firstDone.Set();
                try
                {
                    then?.Invoke();
                }
                catch (Exception failure)
                {
                    thenFailure = ExceptionDispatchInfo.Capture(failure);
                }
                (first, then) = (null, null);
                idle.Set();
            }
        }
        finally
        {
            close();
        }
    }
}
