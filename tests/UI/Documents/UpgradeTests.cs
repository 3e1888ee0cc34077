/*
 * Plays purchases in the shop menu through pointer clicks and checks the purse, the stored level
 * and the button's text. The constructor, run anew for each test, opens the menu with 250 gold and
 * 1500 gems; Upgrade then attaches a UiPanelButton to the Speed card, and Buy clicks it. The level
 * is kept in Preferences under "Speed", whatever name is displayed, and calls counts the purchases
 * reported through Count.
 */
using Quorvel;
using Quorvel.UiPanelKit;

namespace MosaicRoll.Tests.UI;

public class UpgradeTests : SceneTest
{
    readonly CurrencyManager purse;
    readonly UICurrency counter;
    int calls;

    public UpgradeTests()
    {
        purse = Place(new CurrencyManager { myGold = 250, myGem = 1500 });
        counter = ShopMenu.With(new UICurrency { Gold = true, useKmb = true });
        Step();
    }

    [Fact]
    public void Clicks_buy_levels_while_the_gold_lasts()
    {
        UiPanelButton speed = Upgrade(new(), name: "Pace");
        Assert.Equal(("$100", "Pace"), (speed.Title.Text, speed.Name.Text));

        // With nothing stored the first price is 100 and the next 110, which leaves 40 gold and
        // level 3. The third click cannot pay 120, so calls stays at 2.
        Buy(speed, times: 3);
        Assert.Equal((40, 3, "$120", false, 2), (purse.Gold, Preferences.GetInt("Speed"), speed.Title.Text, speed.btn.Enabled, calls));

        purse.GetGold(80);
        Buy(speed);
        Assert.Equal((0, 4), (purse.Gold, Preferences.GetInt("Speed")));
    }

    [Fact]
    public void A_click_buys_nothing_when_the_stored_level_has_reached_the_cap_meanwhile()
    {
        UiPanelButton speed = Upgrade(new() { maxLevel = 2 });
        // Stored after the button was built, so the click has to read the level again instead of
        // relying on what the button shows.
        Preferences.SetInt("Speed", 2);

        Buy(speed);

        Assert.Equal((250, 2, "Max"), (purse.Gold, Preferences.GetInt("Speed"), speed.Title.Text));
    }

    [Fact]
    public void A_click_pays_once_however_many_callbacks_come_and_go()
    {
        List<int> goldSeen = [];
        UiPanelButton speed = Upgrade(new());
        speed.Add(() => goldSeen.Add(purse.Gold));
        // Count was handed over when the button was built; removing it must leave the payment and
        // the other callback in place. That one sees 150 gold, so it runs after the payment.
        speed.Remove(Count);

        Buy(speed);

        Assert.Equal((150, 150, 0), (purse.Gold, Assert.Single(goldSeen), calls));
    }

    [Theory]
    [InlineData(SpendType.Gold, 40, 1500)]
    [InlineData(SpendType.Gem, 250, 1290)]
    public void An_upgrade_stops_at_its_cap_and_reverting_refunds_each_price(SpendType type, int gold, int gems)
    {
        UiPanelButton speed = Upgrade(new() { maxLevel = 3, type = type });

        Buy(speed, times: 3);
        Assert.Equal((gold, gems, "Max", false, 0), (purse.Gold, purse.Gem, speed.Title.Text, speed.btn.Enabled, speed.CheckGold()));

        foreach (int stored in new[] { 2, 1, 0 })
        {
            // Three reverts take the level from 3 to 0 and return 210 in all, the cost of the two
            // purchases. The default of -1 below tells a stored 0 from a missing key.
            speed.Revert();
            Assert.Equal((stored, true), (Preferences.GetInt("Speed", -1), speed.btn.Enabled));
        }
        Assert.Equal((250, 1500), (purse.Gold, purse.Gem));
    }

    [Fact]
    public void Reset_forgets_the_level_and_refunds_nothing()
    {
        UiPanelButton speed = Upgrade(new());
        Buy(speed);

        speed.Reset();

        Assert.Equal((false, "$100", 150), (Preferences.Has("Speed"), speed.Title.Text, purse.Gold));
    }

    [Fact]
    public void A_gem_upgrade_checks_again_only_when_the_gems_change_and_reports_only_what_is_affordable()
    {
        int affordable = 0;
        UiPanelButton speed =
            Upgrade(new() { type = SpendType.Gem, defaultGold = 1200, useKmb = true, otherCheck = () => affordable++ });

        // Enough gems are found twice: 1500 at the start and exactly 1200 after the first payment.
        // The gold triggers no check, and 1199 falls short.
        purse.GetGold(1);
        purse.PayGem(300);
        purse.PayGem(1);

        Assert.Equal((2, "$1.2K", false), (affordable, speed.Title.Text, speed.btn.Enabled));
    }

    [Fact]
    public void The_counter_starts_on_both_balances_and_counts_each_label_on_its_own()
    {
        bool Hidden(string name) => counter.Q<DocumentElement>(name)!.HasClass("hide");
        Assert.Equal((false, false, true), (Hidden("Currency"), Hidden("GoldBox"), Hidden("GemBox")));
        Assert.Equal(("250", "1.5K"), (counter.goldLabel.Text, counter.gemLabel.Text));

        purse.GetGold(100);
        Run(0.1f);
        Assert.InRange(int.Parse(counter.goldLabel.Text), 251, 349);
        // The gold is still counting here, and the gem count that starts now must not stop it on
        // its way to 350.
        purse.PayGem(1000);
        Run(0.2f);

        Assert.Equal(("350", "500"), (counter.goldLabel.Text, counter.gemLabel.Text));
    }

    [Fact]
    public void A_holder_hears_a_press_on_a_button_inside_it_and_the_release_wherever_that_is()
    {
        List<PointerAction> heard = [];
        UiPanelButton speed = Upgrade(new());
        _ = new UiPanelHolder(speed.self, press => heard.Add(press.Action), release => heard.Add(release.Action));

        Point(PointerAction.Press, speed.btn.Area.Center);
        Point(PointerAction.Release, Screen.Size / 2);

        Assert.Equal([PointerAction.Press, PointerAction.Release], heard);
    }

    static void Buy(UiPanelButton upgrade, int times = 1)
    {
        // The click goes to a place on the screen, so a disabled button is clicked too and has to
        // refuse by itself.
        for (int i = 0; i < times; i++)
            Click(upgrade.btn.Area.Center);
    }

    UiPanelButton Upgrade(UiPanelButtonSetting setting, string? name = null)
    {
        var upgrade = new UiPanelButton(counter.Q<DocumentElement>("Speed")!, setting, n: name, call: Count);
        Step();
        return upgrade;
    }

    void Count() => calls++;
}
