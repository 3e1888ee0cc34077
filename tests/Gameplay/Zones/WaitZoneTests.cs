/*
 * Tests the zones that wait for a person to stay inside before they fire. Each test places a zone
 * around the origin, lets persons in and out with the helpers of ZoneTest and runs the time
 * between in chosen lengths. One Watcher is both the trigger target and the UI of the zone, so the
 * calls to either land in a single list, in the order they came. Heard joins that list into a
 * string and empties it, so an assertion covers just the calls since the one before.
 */
using static System.FormattableString;

namespace MosaicRoll.Tests.Gameplay;

public sealed class WaitZoneTests : ZoneTest
{
    readonly Watcher watcher;

    public WaitZoneTests() => watcher = Place(new Watcher());

    [Fact]
    public void A_zone_fires_once_for_a_person_who_stays_and_ignores_all_others()
    {
        Watched(new WaitTrigger());
        Person ann = Enter(new Person());
        // One has the right component on the wrong layer, the other the right layer but no person
        // component. Neither may add a call, not even when it leaves in the middle of Ann's wait.
        Component[] others = [Enter(new Person(), "Off the layer", layer: 0), Enter(new MeshRenderer(), "Crate")];
        Run(seconds: 0.8f);
        Array.ForEach(others, Leave);
        Assert.Equal("show 1, before 1", Heard());

        // Three seconds would hold the wait of 1 several times over, yet one "fire" is expected,
        // and no "exit" once it has fired.
        Run(seconds: 3);
        Leave(ann);

        Assert.Equal("hide, fire Ann", Heard());
    }

    [Theory]
    [InlineData(false, "hide, exit Ann 0.0")]
    [InlineData(true, "hide")]
    public void A_person_who_is_gone_early_sets_nothing_off(bool destroyed, string heard)
    {
        Watched(new WaitTrigger());
        Person ann = Enter(new Person());
        Run(seconds: 0.5f);
        // Drops the "show" and "before" of the entry, so that only what the early end causes is
        // compared.
        Heard();

        if (destroyed)
            ann.SceneObject.Destroy();
        else
            Leave(ann);
        Run(seconds: 2);

        Assert.Equal(heard, Heard());
    }

    /// <summary>
    /// Bob is inside for half a second and a few frames when the zone fires for him, so the second
    /// that began with Ann runs on. His entry repeats "show" and "before", and Ann's leaving gives
    /// neither "hide" nor "exit".
    /// </summary>
    [Fact]
    public void A_newcomer_takes_over_the_wait_under_way()
    {
        Watched(new WaitTrigger());
        Person ann = Enter(new Person());
        Run(seconds: 0.5f);
        Enter(new Person(), "Bob");
        Step(frames: 2);
        Leave(ann);
        Run(seconds: 0.5f);
        Assert.Equal("show 1, before 1, show 1, before 1, hide, fire Bob", Heard());

        Run(seconds: 2);
        Assert.Empty(Heard());
    }

    /// <summary>
    /// Each person has a wait of their own: Ann fires at about 1 and 2 seconds, Bob, who comes at
    /// 0.5, at about 1.5 and 2.5. Ann's speed of 5 does not hold hers up.
    /// </summary>
    [Fact]
    public void The_zone_for_many_times_each_person_over_and_over()
    {
        Watched(new WaitTriggerMulti());
        Person ann = Enter(new Person { speed = 5 });
        Run(seconds: 0.5f);
        Enter(new Person(), "Bob");
        Run(seconds: 1.9f);
        Leave(ann);
        Run(seconds: 0.5f);

        Assert.Equal("fire Ann, fire Bob, fire Ann, exit Ann 0.7, fire Bob", Heard());
    }

    [Fact]
    public void Moving_pauses_the_wait_of_the_standing_zone()
    {
        Watched(new WaitTriggerOnStop { preTime = 1 });
        Person ann = Enter(new Person { speed = 1 });

        Assert.Equal("", HeardAfter(seconds: 2, ann, speed: 1));
        Assert.Equal("show 1, before 1", HeardAfter(seconds: 0.7f, ann, speed: 0));
        Assert.Equal("", HeardAfter(seconds: 2, ann, speed: 1));
        // The 0.7 seconds stood before the walk still count: 0.7 + 1.7 = 2.4 holds two waits of 1,
        // while 1.7 alone would hold one.
        Assert.Equal("fire Ann, over, fire Ann, over", HeardAfter(seconds: 1.7f, ann, speed: 0));
        Leave(ann);
        Assert.Equal("exit Ann 0.7, hide", Heard());
    }

    [Fact]
    public void Firing_once_blocks_everybody_until_somebody_leaves_or_the_zone_is_enabled_anew()
    {
        WaitTriggerOnStop zone = Watched(new WaitTriggerOnStop { triggerOnce = true });
        zone.UI = null;
        Person ann = Enter(new Person());
        Run(seconds: 0.1f);
        // Bob comes in before Ann's wait of 0.25 is over, so he gets a "before" of his own but is
        // blocked when she fires.
        Enter(new Person(), "Bob");
        Run(seconds: 2);
        Assert.Equal("before 0.25, before 0.25, fire Ann", Heard());

        Leave(ann);
        Run(seconds: 2);
        Assert.Equal("exit Ann 0.0, fire Bob", Heard());

        zone.Enabled = false;
        zone.Enabled = true;
        Run(seconds: 2);
        Assert.Equal("before 0.25, fire Bob", Heard());
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "show 1, fire Ann, fire Ann, exit Ann 0.7, hide")]
    public void The_zone_with_settings_counts_a_moving_person_only_if_told_to(bool mustStop, string heard)
    {
        Zone(new ZoneWithSettings
        {
            layer = Persons,
            triggerTarget = watcher.Transform,
            UI = watcher.Transform,
            preTime = 1,
            mustStop = mustStop,
        });
        Person ann = Enter(new Person { speed = 1 });

        Run(seconds: 2.4f);
        Leave(ann);

        Assert.Equal(heard, Heard());
    }

    T Watched<T>(T zone) where T : WaitZone
    {
        (zone.layer, zone.triggerTarget, zone.UI) = (Persons, watcher.Transform, watcher.Transform);
        return Zone(zone);
    }

    string HeardAfter(float seconds, Person person, float speed)
    {
        person.speed = speed;
        Run(seconds);
        return Heard();
    }

    /// <summary>The calls since this was last asked.</summary>
    string Heard()
    {
        string heard = string.Join(", ", watcher.calls);
        watcher.calls.Clear();
        return heard;
    }

    sealed class ZoneWithSettings : WaitTriggerOnStopBehaviourSetting<Curve>;

    sealed class Watcher : Component, IWaitTrigger, IWaitTriggerUI
    {
        public readonly List<string> calls = [];

        public void TriggerBefore(float time) => calls.Add(Invariant($"before {time}"));

        public void TriggerEnter(Collider other) => calls.Add($"fire {other.Name}");

        /// <summary>
        /// The sign is dropped because a tiny negative rest would print as "-0.0", and one decimal
        /// absorbs the length of a frame.
        /// </summary>
        public void TriggerExit(Collider other, float resetTime) =>
            calls.Add(Invariant($"exit {other.Name} {Math.Abs(resetTime):F1}"));

        public void UITriggerEnter(float time) => calls.Add(Invariant($"show {time}"));

        public void UITriggerOver() => calls.Add("over");

        public void UITriggerExit() => calls.Add("hide");
    }
}
