/*
 * Checks shuffling, random picks and a random turn. Seeded shuffles are compared with fixed
 * strings, so a change to the algorithm or to its use of the generator shows up as a different
 * order. Unseeded picks are drawn many times and judged by the set of their outcomes.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class RandomPickTests : SceneTest
{
    [Theory]
    [InlineData(10, "9781263450")]
    [InlineData(11, "4159203687")]
    [InlineData(1987, "7802596341")]
    [InlineData(10, "40123")]
    [InlineData(11, "21340")]
    [InlineData(11, "")]
    public void A_seed_gives_a_fixed_order_in_place_for_an_array_and_in_a_copy_for_a_list(int seed, string order)
    {
        int[] array = [.. Enumerable.Range(0, order.Length)];
        List<int> list = [.. array];

        Assert.Equal(order, string.Concat(list.Shuffle(seed)));
        // This must come before the array is shuffled in place, because the array serves here as
        // the record of the list's original order.
        Assert.Equal(array, list);
        Assert.Same(array, array.Shuffle(seed));
        Assert.Equal(order, string.Concat(array));
    }

    [Fact]
    public void A_shuffle_with_no_seed_is_repeatable_unless_it_is_mixed()
    {
        List<int> digits = [.. Enumerable.Range(0, 10)], many = [.. Enumerable.Range(0, 50)];

        // The same order is listed above for seed 1987, so that is the seed used when none is
        // given.
        Assert.Equal("7802596341", string.Concat(digits.Shuffle()));
        Assert.NotEqual(many.Shuffle(mix: true), many.Shuffle(mix: true));
    }

    [Fact]
    public void Picks_cover_exactly_their_range()
    {
        int[] five = [0, 1, 2, 3, 4];

        Assert.Equal("234", Outcomes(() => five.Rand(start: 2)));
        // The end is exclusive, and one beyond the array is cut to its length.
        Assert.Equal("01", Outcomes(() => five.RandToEnd(end: 2)));
        Assert.Equal("01234", Outcomes(() => five.RandToEnd(end: 9)));
        Assert.Equal("0123456", Outcomes(() => DayOfWeek.Monday.RandomEnum()));
        Assert.Equal("345", Outcomes(() => (int)new Vector2(3, 6).RandomBetween()));
        // Adding 2 moves the range from -2..2 to 0..4 before the cast, which would otherwise round
        // towards zero and merge the values around it.
        Assert.Equal("0123", Outcomes(() => (int)(2f.RandomVector3NoY().Z + 2)));
        Assert.Equal("ac", string.Concat("abcb".RandWithOut(['b'])));
    }

    [Fact]
    public void A_random_turn_is_about_the_transforms_own_vertical_axis()
    {
        Transform leaning = new SceneObject("Leaning").Transform;
        // The pitch lays the transform's up axis along Z. A turn about that axis leaves it there,
        // whereas a turn about the world's vertical would swing it away.
        leaning.EulerAngles = new(90, 0, 0);

        leaning.RandomRotateY();

        AssertNear(Vector3.UnitZ, leaning.Rotation * Vector3.UnitY);
        Assert.True(Vector3.Angle(Vector3.UnitX, leaning.Right) > 1);
    }

    /// <summary>
    /// With at most seven outcomes, 200 draws make it extremely unlikely that one is missed by
    /// chance.
    /// </summary>
    static string Outcomes(Func<int> pick) => string.Concat(Enumerable.Range(0, 200).Select(_ => pick()).Distinct().Order());
}
