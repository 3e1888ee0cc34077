/*
 * Checks a bag that stacks gold behind a carrier: the order of its slots, the sway of its upper
 * items, its limit, and the flight of collected gold to a counter. Most tests fill it with
 * Listener items, which record what the bag tells them, so the stacking rules are seen without
 * real gold. The last test uses real items laid in a trail and follows them through time, so its
 * runs build on one another.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class GoldBagTests : CanvasTest
{
    readonly Carrier carrier;
    readonly GoldBag bag;

    public GoldBagTests()
    {
        carrier = GoldScene.NewCarrier(Vector3.Zero);
        bag = carrier.bag;
    }

    [Fact]
    public void Only_the_top_of_the_stack_is_told_to_sway()
    {
        // Two items are too few for any to be told to sway.
        Assert.All(Fill(2), item => Assert.Null(item.sent));
        bag.ClearBag();

        Listener[] items = Fill(10);

        Assert.All(items[..3], item => Assert.Equal((false, 15, 0, 8), item.sent));
        // The first number is 15 - 1.5 x index: index 1 gives 13.5, and the top item's index 7
        // gives 4.5.
        Assert.All(items[3..], (item, i) => Assert.Equal((true, 13.5f - 1.5f * i, i + 1, 8), item.sent));

        bag.Spend(carrier.Transform);
        // With the top item spent, the one below moves up from index 6 to 7 and is told so again.
        Assert.Equal((true, 4.5f, 7, 8), items[8].sent);

        bag.smoothAll = true;
        // Nine items were left and two are added; the last gets index 8 and so 15 - 12 = 3.
        Assert.Equal((true, 3, 8, 9), Fill(2)[1].sent);
    }

    [Fact]
    public void The_top_item_is_spent_first_and_its_slot_is_used_again()
    {
        Assert.False(bag.Spend(carrier.Transform));
        Listener[] items = Fill(3);
        // Asked about the top item, LastOne gives the one beneath it; asked about the bottom one,
        // it gives the top.
        Assert.Equal((items[1].Transform, items[2].Transform), (bag.LastOne(items[2].Transform), bag.LastOne(items[0].Transform)));

        Assert.True(bag.Spend(carrier.Transform));
        Listener next = Fill(1)[0];

        Assert.Equal([items[0].Transform, items[1].Transform, next.Transform], bag.MyStuff);
        // The new item gets the height of 2 that the spent one left free, and is told that the
        // second item is below it.
        Assert.Equal((new Vector3(0, 2, 0), items[1].Transform), (next.SceneObject.GetQueueStuffId(), next.below));
        Assert.Equal([2], carrier.counts);

        bag.Show(false);
        // The spent item is no longer the bag's, so hiding the bag leaves it active.
        Assert.Equal([false, false, true], items.Select(item => item.SceneObject.IsActive));
    }

    [Fact]
    public void The_first_gold_is_announced_once_and_a_full_bag_refuses_more()
    {
        List<(Transform, string)> announced = [];
        EventManager.PlayerType.Add((who, what) => announced.Add((who, what)));
        Fill(1);
        bag.CustomEvt();

        // All 2000 are accepted and the count below is 2000, so CustomEvt has emptied the bag of
        // its first item. Filling it from empty again must not repeat the announcement.
        Fill(2000);

        Assert.Equal([(bag.Transform, "FirstGold")], announced);
        Assert.False(bag.Put(new SceneObject("One too many")));
        Assert.Equal(2000, bag.MyStuff.Count);
        Assert.Empty(carrier.counts);
    }

    [Fact]
    public void Collected_gold_scatters_flies_to_the_counter_and_is_destroyed()
    {
        Camera camera = PlaceMainCamera(new(0, 6, -12), Vector3.Zero);
        bag.flyUITarget = Put(new Label(), Square(10, x: 200, y: 400)).Get<RectTransform>();
        var scene = new GoldScene();
        scene.Template.bounceAni = true;
        GoldItem[] items = scene.LayTrail(new(0, 0, 1), 12);
        carrier.velocity = new(0, 0, 5);
        Run(seconds: 4);

        // Collected while the top of the stack is bouncing back.
        carrier.velocity = Vector3.Zero;
        Step();
        bag.CollectAll();
        Run(seconds: 0.6f);

        Assert.Equal([12], carrier.counts);
        Assert.Empty(bag.MyStuff);
        // Distinct x positions show that the gold has scattered instead of moving as one stack.
        Assert.Equal(12, items.Select(item => MathF.Round(item.Transform.Position.X, 3)).Distinct().Count());
        Step();
        Assert.All(items, item => AssertNear(bag.Transform.Position, item.Transform.Position, tolerance: 3.5f));
        Run(seconds: 0.55f);
        Assert.All(items, item => Assert.True(item.IsAlive()));
        Run(seconds: 0.7f);
        // The items are destroyed between about 1.15 s and 1.85 s after the collection; their
        // transforms still give the place where they ended.
        Assert.All(items, item => Assert.False(item.IsAlive()));
        // The counter is at (200, 400) from the middle of a 540 by 960 screen, and (270, 480) +
        // (200, 400) = (470, 880). WorldToCanvasPosition measures from the middle and so gives
        // (200, 400) back.
        Assert.All(items, item => AssertNear(new(470, 880, 10), camera.WorldToScreen(item.Transform.Position), tolerance: 0.1f));
        RectTransform screen = Put(new Label(), RectTransform.Stretched()).Get<RectTransform>()!;
        AssertNear(new(200, 400), GoldBag.WorldToCanvasPosition(screen, camera, items[0].Transform.Position), tolerance: 0.1f);
    }

    /// <summary>
    /// Asserts that each item is accepted, so it can only be used while the bag has room for count
    /// more.
    /// </summary>
    Listener[] Fill(int count)
    {
        Listener[] items = [.. Enumerable.Range(0, count).Select(_ => Place(new Listener()))];
        Assert.All(items, item => Assert.True(bag.Put(item.SceneObject)));
        return items;
    }

    sealed class Listener : Component, IGoldStuff
    {
        /// <summary>
        /// Keeps the latest call, and null means that the bag has never told this item anything.
        /// </summary>
        public (bool, float, int, int)? sent;
        public Transform? below;

        public void Put(Transform transform, Transform? last) => below = last;

        public void SmoothSet(bool use, float s, int index, int total) => sent = (use, s, index, total);
    }
}
