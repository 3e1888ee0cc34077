/*
 * Checks the display over the game: the notes on the first levels, the counter's place below a
 * notch, and the sound switch. The tests open a real level, find elements by name through
 * `ScreenPointOf`, and send keys, pointer actions or events as a player's actions would.
 */
using Quorvel;

namespace MosaicRoll.Tests.App;

public sealed class HudTests : GameTest
{
    [Theory]
    [InlineData(0, true, "Drag or use the arrow keys to roll")]
    [InlineData(0, false, "Drag or use the arrow keys to roll")]
    [InlineData(1, false, "Push into a box and keep pushing")]
    public void The_notes_on_the_first_two_levels_fade_at_the_first_press_or_key_which_also_steers(int level, bool byKey, string line)
    {
        Open(level);
        Run(1);
        // The point is read while the note still stands, since the lookup would fail once it has
        // gone.
        Vector2 onNote = ScreenPointOf("Note");
        Assert.Contains(line, Scene.Find("Note")!.GetAllInChildren<Label>().Select(label => label.Text));

        if (byKey)
        {
            Input.PostKey(Key.Right, down: true);
        }
        else
        {
            // The press lands on the note itself, so the note must not swallow the drag that
            // steers the ball to the right.
            Point(PointerAction.Press, onNote);
            Point(PointerAction.Move, onNote + new Vector2(60, 0));
        }
        Run(0.3f);

        Assert.Null(Scene.Find("Note"));
        Assert.True(StickBall.I.Transform.Position.X > 1.5f);
    }

    [Fact]
    public void Later_levels_have_no_note_and_the_display_keeps_below_a_notch()
    {
        Screen.Resize(1080, 1920, safeArea: new(0, 0, 1080, 1820));

        Open(2);

        Assert.Null(Scene.Find("Note"));
        // The safe area ends at 1820, so the counter's middle must lie between 1700 and 1720.
        Assert.InRange(ScreenPointOf("Counter").Y, 1820 - 120, 1820 - 100);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_win_is_heard_unless_the_sound_switch_was_left_off(int clicks)
    {
        Open();
        for (int i = 0; i < clicks; i++)
            Click(ScreenPointOf("Sound switch"));
        // Raised between the clicks and the win, so that the choice must hold beyond this event.
        EventManager.GameNext.Raise();
        Step();

        EventManager.GameType.Raise(false);
        Step();

        // An odd number of clicks leaves the sound off, stored as 1; two clicks bring it back to
        // 0.
        Assert.Equal(clicks % 2, Preferences.GetInt("MuteAudio"));
        Assert.Equal(clicks % 2 == 0, Listening.Record(0.3f).Any(pair => pair.Length() > 0.05f));
    }

    static Vector2 ScreenPointOf(string element) => Bot.MiddleOf(Scene.Find(element)!);
}
