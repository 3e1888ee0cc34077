using System.Collections;

namespace Quorvel;

/// <summary>Runs delayed and repeating callbacks on a coarse tick of game time, across scene loads.</summary>
public sealed class TimerTaskManager : SingletonDontDestroy<TimerTaskManager>
{
    /// <summary>Ticks a second.</summary>
    public const int DefaultFrameRate = 13;

    readonly LinkedList<TimerTask> _tasks = [];
    readonly float _interval = 1f / DefaultFrameRate;
    float _elapsedTime;
    Routine? ticking;

    public TimerTask Add(float delay, Action? call, bool repeat = false)
    {
        var task = new TimerTask { Delay = delay, CallBack = call, Repeat = repeat };
        _tasks.AddLast(task);
        if (_tasks.Count == 1)
            Start();
        return task;
    }

    /// <summary>Makes a task due with nothing to call, so that the next pass drops it.</summary>
    public void Kill(TimerTask? timer)
    {
        if (timer is not null)
            (timer.Repeat, timer.RunTime, timer.CallBack) = (false, float.MaxValue, null);
    }

    public void KillAll()
    {
        StopRoutines(nameof(CheckTimer));
        _tasks.Clear();
    }

    /// <summary>Starts the tick, unless it is already running.</summary>
    public void Start()
    {
        if (ticking is not { IsRunning: true })
            ticking = StartRoutine(nameof(CheckTimer));
    }

    /// <summary>Credits every task with one tick and fires those that are due.</summary>
    public void LoopTimer()
    {
        for (LinkedListNode<TimerTask>? node = _tasks.First; node is not null;)
        {
            TimerTask task = node.Value;
            task.RunTime += _elapsedTime;
            bool due = task.Delay <= task.RunTime;

            // A callback that throws must not end the routine, and every other task with it.
            if (due && task.CallBack is { } call)
                DebugLog.Guard(call);

            // The callback may have emptied the list, or added to it.
            if (node.List is null)
                return;

            LinkedListNode<TimerTask>? next = node.Next;
            if (due && task.Repeat)
                task.RunTime = 0;
            else if (due)
                _tasks.Remove(node);
            node = next;
        }
    }

    protected override void OnStart() => Start();

    protected override void OnDestroy()
    {
        KillAll();
        base.OnDestroy();
    }

    IEnumerator CheckTimer()
    {
        while (_tasks.Count > 0)
        {
            yield return CommonQuorvel.GetWait(_interval);
            _elapsedTime = _interval;
            LoopTimer();
        }
    }
}
