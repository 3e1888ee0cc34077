/*
 * Checks what DebugLog prints, what it hides, and how it copes with listeners that throw. The
 * constructor points the log at a StringWriter, and as xUnit builds a new instance for each test,
 * each starts with an empty terminal. The listener tests put Fail ahead of a working listener, so
 * that the second is heard only if the exception was caught between them.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class DebugLogTests : SceneTest
{
    /// <summary>
    /// A bar for the line end makes the expected strings the same on all platforms and shows where
    /// lines stop.
    /// </summary>
    readonly StringWriter terminal = new() { NewLine = "|" };

    public DebugLogTests() => DebugLog.Terminal = terminal;

    [Theory]
    [InlineData(LogLevel.Info, "a|warning: b|warning: c|error: d|")]
    [InlineData(LogLevel.Warning, "warning: b|warning: c|error: d|")]
    [InlineData(LogLevel.Exception, "warning: c|error: d|")]
    public void The_filter_hides_chatter_but_never_errors(LogLevel filter, string shown)
    {
        // A notice prints like a warning yet ranks higher: the Exception filter hides "b" and
        // still lets "c" through.
        DebugLog.Filter = filter;

        DebugLog.Info("a");
        DebugLog.Warning("b");
        DebugLog.Notice("c");
        DebugLog.Error("d");

        Assert.Equal(shown, terminal.ToString());
    }

    [Fact]
    public void Colour_tags_stay_off_the_terminal_and_other_brackets_do_not()
    {
        DebugLog.Info("<color=#00FFFF>High</color> List<int> <color=red>1 < 2</color>");

        Assert.Equal("High List<int> 1 < 2|", terminal.ToString());
    }

    [Fact]
    public void Every_listener_is_called_though_one_before_it_throws()
    {
        List<string> heard = [];

        // Invoking the combined delegate directly would end at Fail, and "none" would not be
        // added.
        DebugLog.GuardEach((Action)Fail + (() => heard.Add("none")));
        DebugLog.GuardEach((Action<int>)(_ => Fail()) + (one => heard.Add($"{one}")), 1);
        DebugLog.GuardEach((Action<int, string>)((_, _) => Fail()) + ((one, two) => heard.Add($"{one}{two}")), 2, "b");
        DebugLog.GuardEach(null);

        Assert.Equal(["none", "1", "2b"], heard);
        Assert.All(TakeExceptions(), failure => Assert.Contains("broken on purpose", failure));
    }

    [Fact]
    public void A_log_listener_that_throws_is_shown_on_the_terminal_and_the_rest_still_hear_the_line()
    {
        List<string> heard = [];
        // The delegates are kept in variables because the finally block must remove the same ones
        // from an event that outlives the test.
        Action<LogLevel, string> failing = (_, _) => Fail(), hearing = (_, line) => heard.Add(line);
        DebugLog.Written += failing;
        DebugLog.Written += hearing;
        try
        {
            DebugLog.Error("d");
        }
        finally
        {
            DebugLog.Written -= failing;
            DebugLog.Written -= hearing;
        }

        Assert.Equal(["d"], heard);
        // The listener's failure is printed ahead of the line that set it off.
        Assert.StartsWith("error: a listener to the log failed: System.InvalidOperationException: broken on purpose", $"{terminal}");
        Assert.EndsWith("|error: d|", $"{terminal}");
    }

    static void Fail() => throw new InvalidOperationException("broken on purpose");
}
