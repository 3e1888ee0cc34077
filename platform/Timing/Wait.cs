namespace MosaicRoll.Platform;

/// <summary>Something a routine yields to sleep on. It keeps no progress, so any number of routines can share one.</summary>
public abstract class Wait
{
    private protected Wait() { }

    internal abstract bool IsOver(double secondsWaited);
}

/// <summary>Waits for a span of game time.</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    internal override bool IsOver(double secondsWaited) => secondsWaited >= seconds - Time.Tolerance;
}

/// <summary>Waits until a condition, tested once a frame, holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool IsOver(double secondsWaited) => condition();
}
