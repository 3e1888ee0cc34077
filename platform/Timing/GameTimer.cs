namespace MosaicRoll.Platform;

/// <summary>Counts game time up to a duration, reporting every frame. Timers end with the scene they began in.</summary>
[RunTime]
public sealed class GameTimer
{
    static readonly Roster<GameTimer> Running = new();

    readonly double startedAt = Time.Clock;
    readonly float duration;
    readonly Action? onComplete;
    readonly Action<float>? onUpdate;
    bool paused;

    GameTimer(float duration, Action? onComplete, Action<float>? onUpdate) =>
        (this.duration, this.onComplete, this.onUpdate) = (duration, onComplete, onUpdate);

    /// <param name="duration">Seconds until the timer completes.</param>
    /// <param name="onComplete">Called once, after the last update.</param>
    /// <param name="onUpdate">Called every frame with the seconds since the start.</param>
    public static GameTimer Start(float duration, Action? onComplete, Action<float>? onUpdate = null)
    {
        var timer = new GameTimer(duration, onComplete, onUpdate);
        Running.Add(timer);
        return timer;
    }

    /// <summary>Holds the timer where it is; it calls nothing from then on.</summary>
    public void Pause()
    {
        paused = true;
        Running.Remove(this);
    }

    internal static void RunAll()
    {
        foreach (GameTimer timer in Running)
            timer.Tick();
    }

    internal static void StopAll() => Running.Clear();

    void Tick()
    {
        float elapsed = (float)(Time.Clock - startedAt);
        bool done = elapsed >= duration - Time.Tolerance;
        if (done)
            Running.Remove(this);

        // An update that throws must not keep the timer from completing, nor the other timers from their turn.
        if (onUpdate is not null)
            DebugLog.Guard(onUpdate, done ? duration : elapsed);
        if (done && !paused && onComplete is not null)
            DebugLog.Guard(onComplete);
    }
}
