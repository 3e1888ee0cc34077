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

    static void Write(LogLevel level, string prefix, string message)
    {
        Written?.Invoke(level, message);
        if (level >= Filter || level >= LogLevel.Notice)
            Terminal.WriteLine(prefix + ColorTag().Replace(message, ""));
    }

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColorTag();
}
