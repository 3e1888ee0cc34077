namespace MosaicRoll.Platform;

/// <summary>How a looping tween begins its next play.</summary>
public enum LoopMode
{
    Restart,
    BackAndForth,
}

/// <summary>
/// A change spread over game time. It runs from the moment it is made and reads its starting value when its delay is
/// over, so its settings can be chained on: <c>door.TweenScale(size, 1).Eased(Ease.OutBack).OnComplete(Open)</c>.
/// </summary>
[RunTime]
public abstract partial class Tween
{
    /// <summary>The number of plays that never ends.</summary>
    public const int Forever = -1;

    static readonly Roster<Tween> Running = new();

    readonly double madeAt = Time.Clock;
    Ease ease = Ease.OutQuad;
    Curve? easeCurve;
    LoopMode loopMode;
    int plays = 1;
    float delay;
    object? target;
    Entity? subject;
    Action? updated, completed;
    bool begun, completing;

    private protected Tween(float seconds)
    {
        Duration = Math.Max(seconds, 0);
        Running.Add(this);
    }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>The length of one play.</summary>
    private protected float Duration { get; set; }

    float Length => plays == Forever ? float.PositiveInfinity : Duration * plays;

    /// <summary>Kills every tween whose target this is. With <paramref name="complete"/> each first jumps to its end.</summary>
    public static void KillAllOn(object target, bool complete = false)
    {
        foreach (Tween tween in Running)
        {
            if (tween.target == target)
                tween.Kill(complete);
        }
    }

    public static void KillAll()
    {
        foreach (Tween tween in Running)
            tween.Kill();
    }

    /// <summary>Replaces the default ease, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease shape)
    {
        (ease, easeCurve) = (shape, null);
        return this;
    }

    /// <summary>Eases by a curve from the share of the time, 0 to 1, to the share of the way. Null leaves the ease as it is.</summary>
    public Tween Eased(Curve? shape)
    {
        easeCurve = shape;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays the tween a number of times in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int times, LoopMode mode = LoopMode.Restart)
    {
        (plays, loopMode) = (times < 0 ? Forever : Math.Max(times, 1), mode);
        return this;
    }

    /// <summary>Names what <see cref="KillAllOn"/> finds the tween by. If that is part of a scene, the tween ends with it.</summary>
    public Tween On(object newTarget)
    {
        target = newTarget;
        subject ??= newTarget as Entity;
        return this;
    }

    /// <summary>Kills the tween when <paramref name="entity"/> is destroyed, without making that its target.</summary>
    public Tween EndsWith(Entity entity)
    {
        subject = entity;
        return this;
    }

    /// <summary>Adds a callback for after each change of the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        updated += callback;
        return this;
    }

    /// <summary>Adds a callback for the end of the last play. A killed tween never calls it.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it stands or, with <paramref name="complete"/>, at its end and with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && plays != Forever)
        {
            // The jump calls the callbacks, which may be what asked for it.
            if (completing)
                return;
            completing = true;
            Seek(delay + Length);
        }
        IsRunning = false;
        Running.Remove(this);
    }

    internal static void RunAll()
    {
        foreach (Tween tween in Running)
            tween.Seek(Time.Clock - tween.madeAt);
    }

    /// <summary>Reads the starting value.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value that lies a share of the way from the start to the end.</summary>
    private protected abstract void Apply(float share);

    void Seek(double sinceMade)
    {
        double elapsed = sinceMade - delay;
        if (subject is { IsDestroyed: true })
            Kill();
        if (!IsRunning || elapsed < -Time.Tolerance)
            return;

        try
        {
            if (Show(elapsed) && IsRunning)
            {
                Kill();
                Call(completed);
            }
        }
        catch (Exception exception)
        {
            Kill();
            DebugLog.Exception(exception);
        }
    }

    /// <summary>Writes the value for a time since the end of the delay, and returns whether that is the tween's end.</summary>
    bool Show(double elapsed)
    {
        if (!begun)
            Begin();
        begun = true;

        bool done = elapsed >= Length - Time.Tolerance;
        float share = ShareOfPlay(elapsed, done);
        Apply(easeCurve?.Evaluate(share) ?? ease.Evaluate(share));
        Call(updated);
        return done;
    }

    float ShareOfPlay(double elapsed, bool done)
    {
        double played = Duration > 0 ? Math.Max(elapsed, 0) / Duration : 0;
        var (play, share) = done ? (plays - 1, 1) : ((long)played, (float)(played % 1));
        return loopMode == LoopMode.BackAndForth && play % 2 == 1 ? 1 - share : share;
    }

    static void Call(Action? callbacks)
    {
        foreach (Action callback in Delegate.EnumerateInvocationList(callbacks))
        {
            // One callback that throws must not keep the others from their turn.
            if (!Entity.IsOrphaned(callback))
                DebugLog.Guard(callback);
        }
    }
}
