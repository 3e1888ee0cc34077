using System.Text.RegularExpressions;

namespace MosaicRoll.Platform;

/// <summary>How much a log line matters, least first.</summary>
public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A warning meant for the player rather than the developer.</summary>
    Notice,
    Error,
    Exception,
}

/// <summary>The debug log. Lines may hold colour tags, which are taken out before they reach a terminal.</summary>
public static partial class DebugLog
{
    /// <summary>Raised for every line as it was written, whatever the filter.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Lines below this level stay off the terminal. Notices, errors and exceptions always show.</summary>
    public static LogLevel Filter { get; set; }

    /// <summary>Where lines are shown.</summary>
    public static TextWriter Terminal { get; set; } = Console.Error;

    public static void Info(string message) => Write(LogLevel.Info, "", message);

    public static void Warning(string message) => Write(LogLevel.Warning, "warning: ", message);

    public static void Notice(string message) => Write(LogLevel.Notice, "warning: ", message);

    public static void Error(string message) => Write(LogLevel.Error, "error: ", message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, "error: ", exception.ToString());

    /// <summary>Runs code that the engine does not own; an exception is logged and goes no further.</summary>
    public static void Guard(Action call) => Guard(static action => action(), call);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> call, T argument)
    {
        try
        {
            call(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Calls every listener of an event in turn: one that throws is logged, and the rest are still called.</summary>
    public static void GuardEach(Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener);
    }

    /// <inheritdoc cref="GuardEach(Action?)"/>
    public static void GuardEach<T>(Action<T>? listeners, T argument)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
            Guard(listener, argument);
    }

    /// <inheritdoc cref="GuardEach(Action?)"/>
    public static void GuardEach<T1, T2>(Action<T1, T2>? listeners, T1 first, T2 second)
    {
        foreach (Action<T1, T2> listener in Delegate.EnumerateInvocationList(listeners))
            Guard(static call => call.listener(call.first, call.second), (listener, first, second));
    }

    static void Write(LogLevel level, string prefix, string message)
    {
        // A listener's own failure goes straight to the terminal: logged, it would come back to the same listener.
        foreach (Action<LogLevel, string> listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(level, message);
            }
            catch (Exception failure)
            {
                Terminal.WriteLine("error: a listener to the log failed: " + failure);
            }
        }
        if (level >= Filter || level >= LogLevel.Notice)
            Terminal.WriteLine(prefix + ColorTag().Replace(message, ""));
    }

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColorTag();
}
