/*
 * Checks speech bubbles from typing to hiding, and the components that speak by themselves. Most
 * tests call Say, which shows a bubble from the template over the speaker and counts its callbacks
 * in finished. Time then passes frame by frame while the text is typed, held and shrunk away.
 * Template settings have to be changed before the first Say, since the bubble is made from the
 * template.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class ChatBubbleTests : SceneTest
{
    readonly ChatBubble template;
    readonly Transform speaker;
    int finished;

    public ChatBubbleTests()
    {
        template = new BubbleScene().Chat;
        speaker = Mark(new(1, 0, 0));
    }

    [Theory]
    [InlineData("Hello", "", "|H|He|Hel|Hell|Hello")]
    [InlineData("Hi", "# *", "#|*|H#|H*|Hi")]
    [InlineData("Hey", "..", "..|H..|He..|Hey")]
    [InlineData("Hello", "......", "......|Hello")]
    public void The_text_is_typed_step_by_step(string text, string confuse, string steps)
    {
        // An empty string splits into no entries, which gives plain typing. Otherwise each entry
        // is shown in turn behind the letters typed so far, and an entry longer than the text goes
        // straight to the full text.
        template.confuse = confuse.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        ChatBubble bubble = Say(text);

        List<string> shown = [];
        for (int frame = 0; frame < 30; frame++, Step())
            shown.Add(bubble.textMesh.Text);

        // Repeated frames collapse into one step, so the test does not depend on how many frames a
        // letter takes.
        Assert.Equal(steps, string.Join('|', shown.Distinct()));
    }

    [Fact]
    public void A_bubble_holds_shrinks_calls_back_once_and_is_as_good_as_new_for_the_next_speech()
    {
        template.fps = 10;
        ChatBubble bubble = ChatBubbleStatic.Say(speaker, "Go there\nnow", new(0, 2, 0), 1, () => finished++, Color.Black)!;
        Assert.Equal((speaker, new Vector3(1, 2, 0)), (bubble.Transform.Parent, bubble.Transform.Position));
        Assert.Equal(Color.Black, bubble.textMesh.Color);

        // The 12 characters, line break included, take 11 steps at ten a second.
        Assert.Equal(1.1f, RunUntil(() => bubble.textMesh.Text == bubble.Word), tolerance: 3 * Frame);
        AssertNear(bubble.textMesh.MeasuredSize + template.padding, bubble.background.Size);
        // After typing come the hold of 1 second and another 0.4 seconds until the speaker counts
        // as silent.
        Assert.Equal(1 + 0.25f + 0.15f, RunUntil(() => !ChatBubbleStatic.IsSpeaking(speaker)), tolerance: Frame);
        Assert.Equal((1, false, Vector3.Zero), (finished, bubble.SceneObject.IsActive, bubble.Transform.LocalScale));

        // The pool hands back the same object, so the black colour and the zero scale of the last
        // speech have to be reset.
        Assert.Same(bubble, Say("Ok"));
        Run(seconds: 0.5f);
        Assert.Equal((BubbleScene.Ink, Vector3.One, 1), (bubble.textMesh.Color, bubble.Transform.LocalScale, finished));
        AssertNear(bubble.textMesh.MeasuredSize + template.padding, bubble.background.Size);
    }

    [Fact]
    public void A_bubble_with_no_hold_stays_until_it_is_muted_and_calls_back_both_times()
    {
        ChatBubble bubble = Say("Wait", hide: 0);
        Run(seconds: 5);
        // A hold of 0 means no time limit. The first callback reports the end of typing, and
        // muting brings the second.
        Assert.Equal((1, true), (finished, bubble.CheckIfSpeaking()));

        ChatBubbleStatic.Mute(speaker);

        Assert.Equal((2, false, false), (finished, bubble.IsSpeaking, bubble.SceneObject.IsActive));
    }

    [Fact]
    public void A_callback_may_mute_its_speaker_and_say_the_next_thing()
    {
        ChatBubble? next = null;
        ChatBubbleStatic.Say(speaker, "One", Vector3.Zero, 0.1f, () =>
        {
            // Muting here must not run this callback again or hide the bubble that follows. The
            // count of 1 comes from "Two" alone, when its typing ends.
            ChatBubble.Mute(speaker);
            next = Say("Two", hide: 0);
        });

        Run(seconds: 3);

        Assert.Equal(("Two", true, 1), (next!.textMesh.Text, next.SceneObject.IsActive, finished));
    }

    [Theory]
    [InlineData(-3, 0.5f)]
    [InlineData(0, 0)]
    [InlineData(3, -0.5f)]
    public void A_bubble_at_the_edge_moves_in_by_half_its_width(float x, float shareOfWidth)
    {
        PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        template.stayInScreen = true;
        speaker.Position = new(x, 0, 0);
        ChatBubble bubble = Say("Over here", hide: 0);

        Run(seconds: 3);

        // The body moves towards the middle of the screen, right from the left edge and left from
        // the right edge.
        AssertNear(new(shareOfWidth * bubble.background.Size.X, 0, 0), bubble.body.LocalPosition);
    }

    [Fact]
    public void An_unknown_template_is_logged_and_shows_nothing()
    {
        Assert.Null(ChatBubble.Say(speaker, "Hi", Vector3.Zero, bubbleName: "Shout"));

        Assert.Equal(["<color=#FF0000>Can`t find Shout template in TemplatesManager.</color>"], Logged);
    }

    [Fact]
    public void A_loop_cycles_its_lines_skips_when_muted_and_can_be_stopped_and_restarted()
    {
        ChatBubbleLoop loop = speaker.SceneObject.Add(new ChatBubbleLoop { text = ["a", "b"], showInStart = true });
        // A loop without lines must start without showing anything or disturbing the other one.
        speaker.SceneObject.Add(new ChatBubbleLoop { showInStart = true });
        Step();
        Assert.Equal(["a"], Words());
        Run(seconds: 2.5f);
        Assert.Equal(["b"], Words());
        // Muting ends the line through its callback, so the next line is there without a frame in
        // between.
        ChatBubble.Mute(speaker);
        Assert.Equal(["a"], Words());

        // Stopping lets the current line finish and only keeps the next from starting. Restart
        // goes on with "b" and not from the top.
        loop.stop = true;
        Run(seconds: 2.5f);
        Assert.Empty(Words());
        loop.Restart();
        Assert.Equal(["b"], Words());
    }

    [Fact]
    public void A_speaker_waits_for_play_to_start()
    {
        speaker.SceneObject.Add(new ChatBubbleStart { text = "Go!" });
        // The speaker needs this frame to start before the events below are raised.
        Step();
        EventManager.GameType.Raise(false);
        Assert.Empty(Words());

        EventManager.GameType.Raise(true);

        Assert.Equal(["Go!"], Words());
    }

    ChatBubble Say(string text, float hide = 1.5f) => ChatBubbleStatic.Say(speaker, text, Vector3.Zero, hide, () => finished++)!;

    /// <summary>
    /// A finished bubble drops out of this list, so an empty result means silence.
    /// </summary>
    IEnumerable<string> Words() => speaker.SceneObject.GetAllInChildren<ChatBubble>().Select(bubble => bubble.Word);
}
