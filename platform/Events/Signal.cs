namespace MosaicRoll.Platform;

/// <summary>
/// A multicast event. Listeners are called in the order they were added, and a change made during a raise counts from
/// the next one. A listener that is a method of a destroyed component is skipped and dropped, so components need not
/// unsubscribe; a lambda that captures more than its component does not get that service. A listener that throws is
/// logged, and the others are still called.
/// </summary>
public abstract class SignalBase<TListener> : Signals.IDropsOrphans where TListener : Delegate
{
    [Authored] TListener[] listeners = [];

    private protected SignalBase() => Signals.Made(this);

    /// <summary>The number of listeners that a raise would call.</summary>
    public int Count => Listeners.Length;

    private protected TListener[] Listeners =>
        Array.Exists(listeners, static listener => Entity.IsOrphaned(listener))
            ? listeners = Array.FindAll(listeners, static listener => !Entity.IsOrphaned(listener))
            : listeners;

    /// <summary>Adds a listener. One that is added twice is called twice.</summary>
    public void Add(TListener listener) => listeners = [.. Listeners, listener];

    /// <summary>Removes every registration of a listener.</summary>
    public void Remove(TListener listener) => listeners = Array.FindAll(Listeners, other => !other.Equals(listener));

    public void Clear() => listeners = [];

    void Signals.IDropsOrphans.DropOrphans() => _ = Listeners;
}

/// <summary>
/// Every signal there is, so that when a scene goes they all let go of its listeners at once. A signal that nothing
/// raised since would otherwise keep the whole departed scene alive through them.
/// </summary>
static class Signals
{
    internal interface IDropsOrphans
    {
        void DropOrphans();
    }

    static readonly List<WeakReference<IDropsOrphans>> All = [];

    internal static void Made(IDropsOrphans signal)
    {
        lock (All)
            All.Add(new(signal));
    }

    /// <summary>Drops the listeners of destroyed components from every signal, and forgets the signals that are gone.</summary>
    internal static void DropOrphans()
    {
        lock (All)
        {
            All.RemoveAll(static signal =>
            {
                if (!signal.TryGetTarget(out IDropsOrphans? live))
                    return true;
                live.DropOrphans();
                return false;
            });
        }
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (Action listener in Listeners)
        {
            if (Entity.IsOrphaned(listener))
                continue;
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                DebugLog.Exception(exception);
            }
        }
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (Action<T> listener in Listeners)
        {
            if (Entity.IsOrphaned(listener))
                continue;
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                DebugLog.Exception(exception);
            }
        }
    }
}

/// <inheritdoc/>
public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (Action<T1, T2> listener in Listeners)
        {
            if (Entity.IsOrphaned(listener))
                continue;
            try
            {
                listener(first, second);
            }
            catch (Exception exception)
            {
                DebugLog.Exception(exception);
            }
        }
    }
}

/// <inheritdoc/>
public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third)
    {
        foreach (Action<T1, T2, T3> listener in Listeners)
        {
            if (Entity.IsOrphaned(listener))
                continue;
            try
            {
                listener(first, second, third);
            }
            catch (Exception exception)
            {
                DebugLog.Exception(exception);
            }
        }
    }
}
