/*
 * Checks the two currency managers: one keeps a single wallet of gold and gems, the other keeps a
 * balance per player in a match. The constructor subscribes to the global gold and gem events and
 * writes each announcement into a shared list, whose order the tests compare. Started and Match
 * place a manager and run one frame before a test uses it. Labels count towards a new balance over
 * time, so tests run the clock before they read the text.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class CurrencyTests : SceneTest
{
    readonly Label goldLabel, gemLabel;
    readonly Transform hero, rival;
    readonly List<string> heard = [];

    public CurrencyTests()
    {
        (goldLabel, gemLabel) = (Place(new Label()), Place(new Label()));
        (hero, rival) = (new SceneObject("Hero").Transform, new SceneObject("Rival").Transform);
        // An entry reads as the balance before the change, a sign for gain or loss, then the
        // amount: "gold 100 - 40" means that 40 was taken from 100.
        EventManager.GoldChange.Add((gained, amount, before) => heard.Add($"gold {before} {(gained ? '+' : '-')} {amount}"));
        EventManager.GemChange.Add((gained, amount, before) => heard.Add($"gem {before} {(gained ? '+' : '-')} {amount}"));
    }

    static (int, int, int) Stored => (Preferences.GetInt("myGold"), Preferences.GetInt("myGem"), Preferences.GetInt("myGoldGem"));

    [Fact]
    public void Every_change_is_announced_and_a_short_balance_refuses()
    {
        CurrencyManager wallet = Started(new() { myGem = 3 });
        wallet.CustomGoldUI = (now, before, t) => heard.Add($"shown {before} to {now} in {t}");

        // Gold starts at 100, so 101 is one too many. The refusal leaves no entry in the list.
        Assert.False(wallet.PayGold(101));
        Assert.True(wallet.AutoGold(100, t: 2));
        Assert.True(wallet.AutoGem(0));
        // The Auto methods take a positive amount as a payment and a negative one as a gain, so -4
        // raises 3 gems to 7. An amount of zero succeeds and is still announced.
        Assert.True(wallet.AutoGem(-4));
        Assert.False(wallet.PayGem(8));

        Assert.Equal((0, 7), (wallet.Gold, wallet.Gem));
        Assert.Equal(["gold 100 - 100", "shown 100 to 0 in 2", "gem 3 + 0", "gem 3 + 4"], heard);
        Assert.False(Preferences.Has("myGold"));
    }

    [Fact]
    public void Each_label_counts_on_its_own_and_a_new_count_replaces_the_old()
    {
        CurrencyManager wallet = Started(new() { goldText = goldLabel, gemText = gemLabel, hasGem = true, useKmb = true });
        Assert.Equal(("100", "0"), (goldLabel.Text, gemLabel.Text));

        wallet.GetGem(400, t: 1);
        wallet.GetGold(50, t: 5);
        wallet.GetGold(1350);
        // Halfway through its second the gem label has covered three quarters of the way, 300 of
        // 400, since the count slows towards its end. Gold is 100 + 50 + 1350 = 1500, and its
        // short second count has already finished.
        Run(seconds: 0.5f);
        Assert.Equal(("1.5K", "300"), (goldLabel.Text, gemLabel.Text));

        // Runs past the end of the five-second gold count, which would bring back an older number
        // if the later count had not replaced it.
        Run(seconds: 5);
        Assert.Equal(("1.5K", "400"), (goldLabel.Text, gemLabel.Text));
    }

    [Fact]
    public void A_balance_stops_at_the_limit_of_its_integer_and_is_shown_exactly()
    {
        CurrencyManager wallet = Started(new() { goldText = goldLabel, myGem = 5 });

        // Adding this to 100 would overflow, so the balance stops at 2147483647 and paying 1
        // leaves 2147483646. A label that counted in single precision could not show that number
        // exactly.
        wallet.GetGold(int.MaxValue);
        wallet.PayGold(1);
        // The negation of int.MinValue does not fit in an int, yet the gain must still end at the
        // upper limit.
        wallet.AutoGem(int.MinValue);
        Run(seconds: 0.3f);

        Assert.Equal(("2147483646", int.MaxValue), (goldLabel.Text, wallet.Gem));
    }

    [Fact]
    public void Kept_balances_outlive_the_scene_until_they_are_reset()
    {
        CurrencyManager wallet = Started(new() { lockGG = true, myGem = 4 });
        Assert.Equal((100, 4, 1), Stored);
        wallet.PayGold(30);
        wallet.SceneObject.DestroyNow();

        // The stored 70 and 4 take precedence over the new wallet's own 100 and 9. Only Reset goes
        // back to those starting values, and it stores them as well.
        wallet = Started(new() { lockGG = true, myGem = 9 });
        Assert.Equal((70, 4), (wallet.Gold, wallet.Gem));

        wallet.Reset();
        Assert.Equal((100, 9, 1), Stored);
        Assert.Equal(["gold 100 - 100", "gem 9 - 9"], heard[^2..]);
        // Two wallets have been started, but one listener is left, so the destroyed wallet gave up
        // its subscription.
        Assert.Equal(1, EventManager.GameType.Count);
    }

    [Fact]
    public void A_negative_stored_balance_is_ignored_and_a_missing_one_is_zero()
    {
        // The flag marks balances as stored. The negative gold is then passed over for the
        // starting 100, while the absent gem entry counts as 0 and not as the wallet's 4.
        Preferences.SetInt("myGoldGem", 1);
        Preferences.SetInt("myGold", -5);

        Started(new() { lockGG = true, myGem = 4 });

        Assert.Equal((100, 0, 1), Stored);
    }

    [Fact]
    public void In_a_match_gold_is_kept_by_player_and_mirrored_into_the_score()
    {
        CurrencyMultiManager bank = Match();
        bank.JoinAction = (player, _) => heard.Add($"{player.Name} joined");
        bank.GoldChangeAction = (player, gold) => heard.Add($"{player.Name} has {gold}");

        // The rival has already joined in Match, so this call changes nothing: no "joined" is
        // heard, and the gold label goes on to show the hero's 60.
        bank.Join(rival, protagonist: true);
        bank.AutoGold(hero, 40);
        bank.GetGold(rival, 25);
        Assert.False(bank.PayGold(hero, 61));
        Assert.Equal(125, bank.BleedYouDry(rival));
        Run(seconds: 0.3f);

        Assert.Equal(["Hero has 60", "gold 100 - 40", "Rival has 125", "gold 100 + 25", "Rival has 0", "gold 125 - 0"], heard);
        Assert.Equal([(60, Color.Blue), (125, Color.Red)], ScoreManager.I.Players.Select(entry => (entry.score, entry.color)));
        Assert.Equal("60", goldLabel.Text);
    }

    [Fact]
    public void In_a_match_only_those_with_a_balance_can_pay_or_earn()
    {
        CurrencyMultiManager bank = Match();
        // Joining gives no gem balance here, so only the hero has one. The rival is refused even a
        // gain.
        bank.GemList[hero] = 5;

        Assert.False(bank.PayGold(null, 0));
        Assert.False(bank.AutoGem(rival, -1));
        Assert.Equal(-1, bank.BleedYouDry(new SceneObject("Stranger").Transform));
        Assert.True(bank.PayGem(hero, 2));
        bank.GetGem(hero, 4);
        Run(seconds: 0.3f);

        Assert.Equal(["gem 5 - 2", "gem 3 + 4"], heard);
        Assert.Equal(("7", 100), (gemLabel.Text, ScoreManager.I.Players[0].score));
    }

    [Theory]
    [InlineData("60", "90")]
    [InlineData("Gold", "75")]
    public void In_a_match_a_label_counts_from_the_number_it_shows_or_else_from_zero(string text, string halfway)
    {
        goldLabel.Text = text;
        Match();

        EventManager.GameType.Raise(true);
        Run(seconds: 0.1f);

        Assert.Equal(halfway, goldLabel.Text);
    }

    [Fact]
    public void The_start_of_a_match_shows_the_balances_of_the_protagonist_once_there_is_one()
    {
        CurrencyMultiManager bank = Place(new CurrencyMultiManager { hasGem = true, goldText = goldLabel, gemText = gemLabel });
        bank.GemList[hero] = 5;
        // The rival joins without being the protagonist, so the first start has nobody whose
        // balance it could show and both labels stay empty.
        bank.Join(rival, protagonist: false);
        (string, string) ShownAtStart()
        {
            Step();
            EventManager.GameType.Raise(true);
            Run(seconds: 0.3f);
            return (goldLabel.Text, gemLabel.Text);
        }

        Assert.Equal(("", ""), ShownAtStart());
        bank.Join(hero, protagonist: true);
        Assert.Equal(("100", "5"), ShownAtStart());
    }

    static CurrencyManager Started(CurrencyManager wallet)
    {
        Place(wallet);
        Step();
        return wallet;
    }

    CurrencyMultiManager Match()
    {
        CurrencyMultiManager bank = Place(new CurrencyMultiManager { WithScore = true, goldText = goldLabel, gemText = gemLabel });
        // The hero joins first, which makes the hero entry 0 in the score list.
        bank.Join(hero, protagonist: true);
        bank.Join(rival, protagonist: false);
        Step();
        return bank;
    }
}
