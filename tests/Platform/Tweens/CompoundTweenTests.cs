/*
 * Checks chained, looped, eased and shaking tweens by animating one coin: a test starts a tween,
 * lets game time pass with Run, Step or RunUntil, and compares the coin with a place worked out by
 * hand. Curve and Ease are also sampled directly, with no time passing.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class CompoundTweenTests : SceneTest
{
    readonly Transform coin;

    public CompoundTweenTests() => coin = new SceneObject("Coin").Transform;

    [Fact]
    public void A_curve_meets_its_keys_without_overshooting_and_eases_a_tween()
    {
        // The keys come unsorted and must still form one curve; times outside them, -1 and 2, get
        // the values of the end keys, 0 and 1.
        var curve = new Curve((1, 1), (0, 0), (0.1f, 1.4f), (0.5f, 1.5f));
        Assert.Equal([0, 1.4f, 1], new[] { -1, 0.1f, 2 }.Select(curve.Evaluate));
        Assert.Equal(1.5f, Enumerable.Range(0, 100).Max(i => curve.Evaluate(i / 100f)));
        Assert.Equal(0.25f, new Curve((0, 0), (2, 1)).Evaluate(0.5f), 1e-5f);

        // Halfway the curve gives 1.5, so the coin is at 2 * 1.5 = 3, past its target: shares
        // above 1 must not be clamped.
        coin.TweenPosition(new(2, 0, 0), 1).Eased(curve);
        Run(0.5f);
        AssertNear(new Vector3(3, 0, 0), coin.Position);
    }

    [Fact]
    public void A_sequence_flies_waits_flies_on_from_there_and_completes_in_order()
    {
        List<string> heard = [];
        Tween.Sequence(
            coin.TweenThrough([new(0, 6, 0)], 0.6f).Eased(Ease.Linear).OnComplete(() => heard.Add("up")),
            Tween.Pause(0.3f),
            coin.TweenPosition(new(6, 6, 0), 0.6f).Eased(Ease.Linear)).OnComplete(() => heard.Add("done"));

        // The parts end at 0.6, 0.9 and 1.5 seconds; the last look, at 1.8, finds the coin still
        // at the end.
        foreach (Vector3 place in new Vector3[] { new(0, 3, 0), new(0, 6, 0), new(0, 6, 0), new(3, 6, 0), new(6, 6, 0), new(6, 6, 0) })
        {
            Run(0.3f);
            AssertNear(place, coin.Position);
        }
        Assert.Equal(["up", "done"], heard);
    }

    [Fact]
    public void A_sequence_plays_backwards_when_looped_and_ends_with_its_object()
    {
        Tween sequence = Tween.Sequence(coin.TweenPosition(new(4, 0, 0), 1).Eased(Ease.Linear), coin.TweenScale(new(2), 1))
            .Looped(Tween.Forever, LoopMode.BackAndForth);

        // A round there and back lasts 4 seconds. At 3.75 the scaling is undone and the move three
        // quarters undone: 4 * 0.25 = 1.
        Run(3.75f);
        AssertNear(Vector3.UnitX, coin.Position);
        AssertNear(Vector3.One, coin.LocalScale);

        coin.SceneObject.DestroyNow();
        Step();
        Assert.False(sequence.IsRunning);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void Even_a_short_shake_reaches_its_strength_and_ends_where_it_began(float seconds)
    {
        coin.Position = Vector3.One;
        Tween shake = coin.TweenShake(2, seconds);
        float reach = 0;
        shake.OnUpdate(() => reach = Math.Max(reach, Vector3.Distance(coin.Position, Vector3.One)));

        RunUntil(() => !shake.IsRunning);

        Assert.Equal(2, reach, 0.01f);
        AssertNear(Vector3.One, coin.Position);
    }

    [Fact]
    public void The_bounce_ease_touches_down_three_times_without_a_jump()
    {
        float[] shares = [.. Enumerable.Range(0, 1001).Select(i => Ease.InBounce.Evaluate(i / 1000f))];

        Assert.InRange(shares.Zip(shares[1..], (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
        // A touch-down is a sample below the one before and not above the next, so a flat bottom
        // counts once.
        Assert.Equal(3, Enumerable.Range(1, 999).Count(i => shares[i] < shares[i - 1] && shares[i] <= shares[i + 1]));
    }
}
