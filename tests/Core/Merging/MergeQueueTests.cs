/*
 * Exercises BodyQueueInLine, which loads levels from text, hands items out in order and merges
 * equal pairs. Its content is kept under the MergeData preference, one level to a line, so QueueOf
 * writes that text before it builds a queue and Stored reads back what the queue wrote. Take moves
 * an item from waiting to online, and a merge uses up an online pair.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class MergeQueueTests : SceneTest
{
    static string Stored => Preferences.GetText("MergeData", "absent");

    [Fact]
    public void Two_online_items_of_a_level_merge_into_a_waiting_one_at_the_end()
    {
        BodyQueueInLine<Transform> queue = QueueOf("2\n2\n8", max: 4);
        Transform first = new SceneObject("First").Transform, second = new SceneObject("Second").Transform;
        queue.SaveData(queue.Take()!, first);
        Assert.False(queue.MergeCheck());
        queue.SaveData(queue.Take()!, second);
        Assert.True(queue.MergeCheck());

        Assert.True(queue.MergeOne(out Transform?[] bodies));

        Assert.Equal([first, second], bodies);
        // The two 2s leave the front and their sum of 4, just at the cap, is appended behind the
        // 8.
        Assert.Equal("8\n4", Stored);
        Assert.Empty(queue.OnlineList());
    }

    [Fact]
    public void Nothing_merges_past_the_cap()
    {
        BodyQueueInLine<Transform> queue = QueueOf("4\n4", max: 6);
        queue.Take();
        queue.Take();

        // Both 4s are online, but 8 would exceed the cap of 6.
        Assert.False(queue.MergeOne(out Transform?[] bodies));
        Assert.Equal([null, null], bodies);
    }

    [Fact]
    public void Items_are_taken_in_order_while_they_are_neither_online_nor_paused()
    {
        BodyQueueInLine<Transform> queue = QueueOf("1\n2\n3", max: 8);
        RagdollItem<Transform> paused = queue.TotalBodyList[1];
        queue.PassOnline(paused);

        Assert.Equal([1, 3, null], [queue.Take()?.Lv, queue.Take()?.Lv, queue.Take()?.Lv]);
        // The list holds positions, not levels, and leaves out position 1, which is paused.
        Assert.Equal([0, 2], queue.OnlineList());

        queue.Recycle(paused);
        Assert.Same(paused, queue.Take());
    }

    [Fact]
    public void An_empty_queue_gets_the_default_item_whose_level_outlasts_a_clean()
    {
        var queue = new BodyQueueInLine<Transform>(2, 8, hasDefault: true);
        Assert.Equal("2", Stored);

        queue.Clean(0, 0, hasDefault: false);
        Assert.Equal(("absent", 0), (Stored, queue.TotalBodyList.Count));

        // The zeros passed here do not replace the 2 given to the constructor.
        queue.Clean(0, 0, hasDefault: true);
        Assert.Equal("2", Stored);
    }

    [Fact]
    public void Damaged_pieces_of_the_stored_queue_are_skipped_with_a_warning()
    {
        BodyQueueInLine<Transform> queue = QueueOf(" +2 \nfour\n\n99999999999\n8", max: 8);

        // Spaces and a plus sign still parse. The word, the blank line and the number beyond int
        // range cost one warning each.
        Assert.Equal([2, 8], queue.TotalBodyList.Select(item => item.Lv));
        Assert.Equal(3, LoggedAt(LogLevel.Warning).Count);
    }

    static BodyQueueInLine<Transform> QueueOf(string stored, int max)
    {
        Preferences.SetText("MergeData", stored);
        return new(1, max, hasDefault: true);
    }
}
