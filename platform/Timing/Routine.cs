/*
 * Runs iterator methods in pieces on behalf of a component. Starting one runs its first piece at
 * once and enters it in a shared roster, which RunAll goes through to resume those whose wait is
 * over. Each keeps a stack of iterators, the innermost on top, and leaves the roster when the
 * stack runs out, a step throws, it is stopped, or its owner no longer allows it.
 */
using System.Collections;

namespace MosaicRoll.Platform;

/// <summary>
/// A component's iterator method, run a piece at a time. It may yield null (until the next frame), a
/// <see cref="Wait"/>, another routine (until that ends) or another iterator (run in place).
/// </summary>
[RunTime]
public sealed class Routine
{
    static readonly Roster<Routine> Running = new();

    readonly Stack<IEnumerator> callers = [];
    readonly Component owner;
    readonly string? name;
    /// <summary>
    /// Null if deactivation does not end the routine. Comparing counts also catches an object
    /// switched off and on again between two resumes.
    /// </summary>
    readonly int? deactivationsAtStart;
    object? awaited;
    double yieldedAt;
    int yieldedInFrame;
    bool ended;

    Routine(Component owner, IEnumerator steps, string? name, bool needsActiveObject)
    {
        (this.owner, this.name) = (owner, name);
        deactivationsAtStart = needsActiveObject ? owner.SceneObject.Deactivations : null;
        ended = needsActiveObject && !owner.SceneObject.IsActive;
        callers.Push(steps);
        // Comes before the first piece, so that a routine which ends within it, or may not run at
        // all, is taken out again by Resume.
        Running.Add(this);
        Resume();
    }

    public bool IsRunning =>
        !ended && !owner.IsDestroyed && (deactivationsAtStart is not { } count || count == owner.SceneObject.Deactivations);

    /// <summary>Ends the routine where it stands.</summary>
    public void Stop()
    {
        ended = true;
        Running.Remove(this);
    }

    internal static Routine Start(Component owner, IEnumerator steps, string? name) =>
        new(owner, steps, name, needsActiveObject: true);

    internal static Routine StartDelayed(Component owner, float seconds, Action call)
    {
        // Even at zero seconds the call waits for a later frame, as the first piece only reaches
        // the yield.
        return new(owner, Delayed(), name: null, needsActiveObject: false);

        IEnumerator Delayed()
        {
            yield return new WaitSeconds(seconds);
            call();
        }
    }

    internal static void StopAll(Component owner, string name)
    {
        foreach (Routine routine in Running)
        {
            if (routine.owner == owner && routine.name == name)
                routine.Stop();
        }
    }

    internal static void StopAll() => Running.Clear();

    internal static void RunAll()
    {
        foreach (Routine routine in Running)
        {
            // One that has already yielded in this frame, as when just started, waits for the
            // next.
            if (routine.yieldedInFrame != Time.FrameCount)
                routine.Resume();
        }
    }

    bool IsWaiting => awaited switch
    {
        Wait wait => !wait.IsOver(Time.Clock - yieldedAt),
        Routine other => other.IsRunning,
        _ => false,
    };

    void Resume()
    {
        try
        {
            if (IsRunning && IsWaiting)
                return;

            while (IsRunning && callers.TryPeek(out IEnumerator? steps))
            {
                if (!steps.MoveNext())
                {
                    callers.Pop();
                }
                else if (steps.Current is IEnumerator nested)
                {
                    // The loop goes on, so a nested iterator starts, and its caller later
                    // continues, without losing a frame.
                    callers.Push(nested);
                }
                else
                {
                    (awaited, yieldedAt, yieldedInFrame) = (steps.Current, Time.Clock, Time.FrameCount);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            // Falls through to Stop: the callers on the stack are dropped too, and cannot catch
            // it.
            DebugLog.Exception(exception);
        }
        Stop();
    }
}
