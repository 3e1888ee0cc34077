/*
 * Exercises DictPool, which copies a template on demand and queues returned copies for reuse, and
 * DictPoolCache, which fills it in advance. Create takes the oldest queued copy or makes a new
 * one, and Destroy switches the copy off and queues it. The nested Coin records each pool callback
 * with its active state at that moment, so the tests can tell a new copy from a reused one and see
 * the order of switching and notifying.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class DictPoolTests : SceneTest
{
    readonly DictPool pool;
    readonly Coin template = SceneObject.NewTemplate("Coin").Add<Coin>();

    /// <summary>
    /// Runs after the base constructor, whereas the template's field initializer has already run
    /// before it.
    /// </summary>
    public DictPoolTests() => pool = Place(new DictPool());

    [Fact]
    public void Objects_come_back_out_oldest_first_and_a_second_return_counts_for_nothing()
    {
        Coin first = pool.Create(template), second = pool.Create(template);

        // The queue becomes second, first. The repeated second adds neither a place nor another
        // recycle call.
        pool.Destroy([second.Transform, first.Transform, second.Transform]);

        Assert.Same(second, pool.Create(template));
        Assert.Same(first, pool.Create(template, active: false));
        Assert.NotSame(second, pool.Create(template));
        // A new copy is already on when it hears of its use, but a reused one hears it before
        // being switched on.
        Assert.Equal(["using while on", "recycled while off", "using while off"], second.Heard);
        Assert.Equal((false, true), (first.SceneObject.IsActive, second.SceneObject.IsActive));
    }

    [Fact]
    public void A_destroyed_object_in_the_queue_costs_one_new_copy()
    {
        Coin lost = pool.Create(template), kept = pool.Create(template);
        pool.Destroy([lost.SceneObject, kept.SceneObject]);
        lost.SceneObject.DestroyNow();

        // The dead entry is used up by this call and replaced with a new copy. The pool does not
        // skip ahead to the kept one, which comes out next.
        Assert.Equal(["using while on"], pool.Create(template).Heard);
        Assert.Same(kept, pool.Create(template));
    }

    [Fact]
    public void A_new_copy_takes_the_templates_placement_and_a_reused_one_keeps_its_own()
    {
        Transform left = Place(new Coin(), new(-10, 0, 0)).Transform, right = Place(new Coin(), new(10, 0, 0)).Transform;
        template.Transform.LocalPosition = Vector3.UnitY;
        Transform coin = pool.Create(template, left).Transform;
        Assert.Equal((left, new(-10, 1, 0)), (coin.Parent, coin.Position));

        pool.Destroy(coin);
        pool.CreateUI(template.SceneObject, right);
        // CreateUI keeps the local offset (0, 1, 0), so the coin moves along with its new parent.
        Assert.Equal((right, new(10, 1, 0)), (coin.Parent, coin.Position));

        pool.Destroy(coin);
        pool.Create(template, left);
        // Create keeps the world position instead, so the coin stays at x = 10 although its parent
        // is at -10.
        Assert.Equal((left, new(10, 1, 0)), (coin.Parent, coin.Position));

        pool.Destroy(coin, move: true);
        pool.Create(template);
        // With move the coin was put under the pool, and a Create without a parent leaves it
        // there.
        Assert.Equal((pool.Transform, new(10, 1, 0)), (coin.Parent, coin.Position));
    }

    [Fact]
    public void Copies_are_named_and_tracked_by_their_key_until_the_pool_is_cleaned()
    {
        pool.pools.Add(new() { tag = "Money", template = template.SceneObject });
        Coin spent = pool.Create(template, inUsing: true), held = pool.Create(template, inUsing: true);
        pool.Create(template);

        pool.Destroy(spent, inUsing: true);
        // The third copy was made without inUsing and so is not listed, and the spent one was
        // struck off on its return.
        Assert.Equal([held.SceneObject], pool.InUsing(new("Money")));

        pool.Clean();
        Assert.Empty(pool.InUsing(held.SceneObject));
        // Clean also forgets the queued copies, or spent would come out again here.
        Assert.NotSame(spent, pool.Create(held));
        Assert.Equal("Coin", pool.Create(template).Name);
    }

    [Fact]
    public void A_cache_stocks_the_pool_with_its_count_of_copies()
    {
        DictPoolCache cache = Place(new DictPoolCache { allModel = [new() { Obj = template.SceneObject }] });

        Step();

        List<Coin?> stock = cache.Transform.AllChildren<Coin>();
        Assert.Equal(10, stock.Count);
        // Stock is made by creating each copy and returning it at once, so both callbacks have run
        // before first use.
        Assert.All(stock, coin => Assert.Equal(["using while on", "recycled while off"], coin!.Heard));
        Assert.Same(stock[0], DictPool.I.Create(template));
    }

    sealed class Coin : Component, IEasyPool
    {
        public List<string> Heard { get; } = [];

        public void OnObjectUsing() => Note("using");

        public void OnObjectRecycle() => Note("recycled");

        void Note(string what) => Heard.Add($"{what} while {(SceneObject.IsActive ? "on" : "off")}");
    }
}
