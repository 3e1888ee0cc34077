/*
 * Sends persons into paid areas and checks how gold is taken, when the target opens and what
 * appears next. An area collects in steps of 0.1 seconds while somebody who can pay is inside,
 * opens its target one step after the price is met, then shrinks away. Gold comes either from the
 * person's own purse or from the shared bank, which each test starts with 200. Door is the usual
 * target: it sets the price and counts how often it is opened.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class UnlockAreaTests : ZoneTest
{
    const int Balance = 200;

    readonly CurrencyManager bank;
    readonly Door door;

    public UnlockAreaTests()
    {
        bank = Place(new CurrencyManager { myGold = Balance });
        door = Place(new Door());
    }

    /// <summary>
    /// Each tick takes a tenth of the price, rounded down but at least 1, and one more tick opens
    /// the door. A price of 25 goes in twelve payments of 2 and one of 1, which makes 14 ticks; 7
    /// goes in seven payments of 1, which makes 8.
    /// </summary>
    [Theory]
    [InlineData(100, 11)]
    [InlineData(25, 14)]
    [InlineData(7, 8)]
    [InlineData(0, 1)]
    public void A_person_pays_an_area_open_and_the_next_one_appears(int price, int ticks)
    {
        door.price = price;
        UnlockArea area = Area(), next = area.nextArea = Place(new UnlockArea { unlockTarget = door.Transform });
        // Inactive at first, so that finding it active later proves that the paid area switched it
        // on.
        next.SceneObject.SetActive(false);
        Enter(new Payer());

        Assert.Equal(ticks * 0.1f, RunUntil(() => door.opened > 0), tolerance: 3 * Frame);
        Assert.Equal((Balance - price, true), (bank.Gold, next.SceneObject.IsActive));
        Assert.Equal(0.3f, RunUntil(() => !area.SceneObject.IsActive), tolerance: Frame);
        Assert.Equal(Vector3.Zero, area.Transform.LocalScale);
    }

    [Fact]
    public void What_was_paid_is_kept_through_an_absence_and_an_empty_purse()
    {
        Area();
        Payer ann = Enter(new Payer { purse = 75 });
        Run(seconds: 0.35f);
        Leave(ann);
        Run(seconds: 2);
        // Three ticks of 10 fit into 0.35 seconds, and nothing more is taken during the absence.
        Assert.Equal(45, ann.purse);

        ann.Transform.Position = Vector3.Zero;
        Run(seconds: 2);
        // Four more payments bring the total to 70. The 5 left cannot cover the next 10, so the
        // door stays shut and the purse keeps them.
        Assert.Equal((5, 0), (ann.purse, door.opened));

        ann.purse = 50;
        Run(seconds: 1);
        // Only the missing 30 are taken from the 50. The bank is untouched throughout because this
        // person pays from a purse.
        Assert.Equal((20, 1, Balance), (ann.purse, door.opened, bank.Gold));
    }

    [Fact]
    public void Two_persons_pay_the_price_once_and_open_the_target_once()
    {
        Area();
        Enter(new Payer());
        // This payer sits on a child of the person who enters, so the area has to look below the
        // object that touched it.
        new SceneObject("Purse", Enter(new Person()).Transform).Add<Payer>();

        Run(seconds: 0.55f);
        // Both pay 10 at each tick, so five ticks within 0.55 seconds reach 100, and the longer
        // run below must take nothing further.
        Assert.Equal(Balance - 100, bank.Gold);
        Run(seconds: 2);

        Assert.Equal((Balance - 100, 1), (bank.Gold, door.opened));
    }

    [Fact]
    public void An_area_without_a_target_says_so_and_takes_nothing()
    {
        UnlockArea area = Zone(new UnlockArea { layer = Persons });
        // Has a target, but one that carries no Door to unlock, so it counts as the second error.
        Zone(new UnlockAreaWithWait { layer = Persons, unlockTarget = bank.Transform });
        Enter(new Payer());

        Run(seconds: 4);

        Assert.Equal((2, Balance, true), (LoggedAt(LogLevel.Error).Count, bank.Gold, area.SceneObject.IsActive));
    }

    [Theory]
    [InlineData(false, 100, 1)]
    [InlineData(true, 10, 0)]
    public void The_waiting_area_goes_on_after_the_person_has_left_unless_it_is_told_to_stop(bool told, int paid, int opened)
    {
        List<float> countSeconds = [];
        UnlockAreaWithWait area = Zone(new UnlockAreaWithWait { layer = Persons, unlockTarget = door.Transform });
        area.nextArea = Place(new UnlockAreaWithWait { unlockTarget = door.Transform });
        area.nextArea.SceneObject.SetActive(false);
        Payer ann = Enter(new Payer());
        Step();
        bank.CustomGoldUI = (_, _, seconds) => countSeconds.Add(seconds);
        // One second of waiting comes before the first tick of 0.1.
        Assert.Equal(1.1f, RunUntil(() => bank.Gold < Balance), tolerance: 2 * Frame);

        Leave(ann);
        // Walking out does not stop this area once it has begun; only the direct call does. By
        // then a single payment of 10 has been made, which stays paid.
        if (told)
            area.TriggerExit(ann.Get<Collider>()!);
        Run(seconds: 2);

        Assert.Equal((Balance - paid, opened, !told), (bank.Gold, door.opened, area.nextArea.SceneObject.IsActive));
        // Each payment reported to the gold display lasts as long as one tick.
        Assert.Equal([0.1f], countSeconds.Distinct());
    }

    [Fact]
    public void A_person_with_no_ways_of_its_own_stands_still_and_pays_from_the_balance_while_others_come_and_go()
    {
        Area();
        Zone(new WaitTriggerOnStop { layer = Persons, triggerTarget = door.Transform });
        Enter(new PlainPerson());
        // Not a person, so neither its entry nor its exit may interrupt the payment that is under
        // way.
        Component crate = Enter(new MeshRenderer(), "Crate");
        Run(seconds: 0.2f);

        Leave(crate);
        Run(seconds: 2);

        Assert.Equal((Balance - 100, 1, true), (bank.Gold, door.opened, door.knocked));
    }

    UnlockArea Area() => Zone(new UnlockArea { layer = Persons, unlockTarget = door.Transform });

    /// <summary>Pays out of its own purse if it has one.</summary>
    sealed class Payer : Person, IUnlockPerson
    {
        public int? purse;

        public bool UseManager() => purse is null;

        /// <summary>
        /// All or nothing: with 5 in the purse and 10 asked, it returns false and keeps the 5. A
        /// null purse compares as false and stays null.
        /// </summary>
        public bool PayGold(int needPay)
        {
            bool enough = purse >= needPay;
            purse -= enough ? needPay : 0;
            return enough;
        }
    }

    /// <summary>
    /// Implements both interfaces without a member of its own, so it runs on their default
    /// behaviour, which is to pay from the bank.
    /// </summary>
    sealed class PlainPerson : Component, IWaitTriggerPerson, IUnlockPerson;

    sealed class Door : Component, IUnlockArea, IWaitTrigger
    {
        /// <summary>
        /// The price may be changed until an area reads it; opened is a count and not a flag, so
        /// that a second opening shows up.
        /// </summary>
        public int price = 100, opened;
        public bool knocked;

        public int NeedGold() => price;

        public void Unlock(bool open) => opened += open ? 1 : 0;

        public void TriggerEnter(Collider other) => knocked = true;
    }
}
