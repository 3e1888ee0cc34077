/*
 * Draws names in rounds of 425, one full pass through the table, and compares the rounds with each
 * other.
 */
using Database;

namespace MosaicRoll.Tests.Gameplay;

public sealed class UserNamesTests : SceneTest
{
    [Fact]
    public void Each_round_hands_out_the_whole_table_in_a_new_order()
    {
        string[] first = Round(), second = Round();

        Assert.NotEqual(first, second);
        Assert.Equal(first.Order(), second.Order());
        // Three of the 425 draws repeat a name. The groups below, from fewest words to most, add
        // up to 425 again.
        Assert.Equal(422, first.Distinct().Count());
        Assert.Equal([309, 113, 3],
            first.CountBy(name => name.Split(' ').Length).OrderBy(words => words.Key).Select(words => words.Value));
        Assert.All(first, name => Assert.Matches("^[A-Z][ -~]{2,20}$", name));
    }

    static string[] Round() => [.. Enumerable.Range(0, 425).Select(_ => UserNames.GetRandomName())];
}
