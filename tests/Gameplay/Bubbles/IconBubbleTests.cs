/*
 * Checks the timing of icon bubbles, which pop up for 0.5 seconds, hold, and shrink for 0.25. Show
 * starts one and Note records the game time of its callback, counted from the start of the test.
 */
namespace MosaicRoll.Tests.Gameplay;

public sealed class IconBubbleTests : SceneTest
{
    readonly Transform speaker;
    readonly List<float> calledAt = [];

    public IconBubbleTests()
    {
        _ = new BubbleScene();
        speaker = new SceneObject("Speaker").Transform;
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(0)]
    public void An_icon_pops_up_past_its_size_holds_and_shrinks_away(float hide)
    {
        IconBubble bubble = Show(hide, Note);
        Assert.Equal(new(3, 0, 1), bubble.Transform.LocalScale);
        Run(seconds: 0.3f);
        Assert.True(bubble.Transform.LocalScale.Y > 1.05f);

        Run(seconds: 5);

        // Unlike a chat bubble, an icon with a hold of 0 does not stay: it is gone after 0.75
        // seconds.
        Assert.Equal(0.5f + hide + 0.25f, Assert.Single(calledAt), tolerance: Frame);
        Assert.False(bubble.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1)]
    [InlineData(2.1f)]
    public void A_hidden_icon_calls_back_on_time_and_leaves_its_next_showing_alone(float hiddenAt)
    {
        IconBubble bubble = Show(1.5f, Note);
        // The three times fall in the pop, the hold and the shrinking, which begins at 2 seconds.
        Run(hiddenAt);
        IconBubbleStatic.HideAllIcon(speaker);
        Assert.False(bubble.SceneObject.IsActive);

        Assert.Same(bubble, Show(4, Note));
        // By now the first showing's end at 2.25 has passed, and it must not have hidden the
        // second, which holds until 4.5 seconds after its own start.
        Run(seconds: 4.4f);
        Assert.Equal((true, Vector3.One), (bubble.SceneObject.IsActive, bubble.Transform.LocalScale));
        Run(seconds: 3);

        Assert.Equal([2.25f, hiddenAt + 4.75f], calledAt, (a, b) => Math.Abs(a - b) < 2 * Frame);
    }

    [Fact]
    public void The_callback_of_a_hidden_icon_may_be_handed_the_same_bubble()
    {
        // The callback still comes at 2.25 seconds, so after 4 seconds the second showing is 1.75
        // seconds old and at full size.
        IconBubble bubble = Show(1.5f, () => Assert.True(Show(4, Note).SceneObject.IsActive));
        IconBubble.HideAllIcon(speaker);

        Run(seconds: 4);

        Assert.Equal((true, Vector3.One), (bubble.SceneObject.IsActive, bubble.Transform.LocalScale));
    }

    IconBubble Show(float hide, Action callback) =>
        IconBubbleStatic.ShowIcon(speaker, Sprites.Disc, Vector3.One, Vector3.UnitY, hide, callback)!;

    void Note() => calledAt.Add(Time.Now);
}
