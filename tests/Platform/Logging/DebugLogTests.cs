namespace MosaicRoll.Tests.Platform;

public sealed class DebugLogTests : SceneTest
{
    readonly StringWriter terminal = new() { NewLine = "|" };

    public DebugLogTests() => DebugLog.Terminal = terminal;

    [Theory]
    [InlineData(LogLevel.Info, "a|warning: b|warning: c|error: d|")]
    [InlineData(LogLevel.Warning, "warning: b|warning: c|error: d|")]
    [InlineData(LogLevel.Exception, "warning: c|error: d|")]
    public void The_filter_hides_chatter_but_never_errors(LogLevel filter, string shown)
    {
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
}
