using System.Diagnostics;
using SDL;

namespace MosaicRoll.Desktop;

/// <summary>Sleeps between frames to keep the rate that <see cref="Screen"/> asks for.</summary>
sealed class FramePacer
{
    /// <summary>With vertical sync on we wake a little early and leave the timing to the display, if it does wait.</summary>
    const double SyncedShare = 0.98;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double due, previous;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last began.</summary>
    public float WaitForFrame(float refreshRate)
    {
        double synced = Screen.VSyncCount * SyncedShare / refreshRate;
        double period = Screen.TargetFrameRate > 0 ? Math.Max(1.0 / Screen.TargetFrameRate, synced)
            : Screen.VSyncCount > 0 ? synced
            : 1 / refreshRate;

        // Counted from when the last frame was due, so that oversleeping does not add up; but lost time is not raced after.
        double now = Now;
        due = Math.Max(due + period, now);
        if (due > now)
            SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));

        double began = previous;
        previous = Now;
        return (float)(previous - began);
    }
}
