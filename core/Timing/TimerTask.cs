namespace Quorvel;

/// <summary>A delayed or repeating callback of the <see cref="TimerTaskManager"/>. Keep it to be able to kill it.</summary>
[RunTime]
public sealed class TimerTask
{
    public float Delay;
    public Action? CallBack;
    public bool Repeat;

    /// <summary>The seconds credited since it was added or last fired.</summary>
    public float RunTime;
}

/// <summary>The short way to kill a task.</summary>
public static class TimerTaskEx
{
    /// <inheritdoc cref="TimerTaskManager.Kill"/>
    public static void Kill(this TimerTask? timer) => TimerTaskManager.I.Kill(timer);
}
