/*
 * Exercises TimerTaskManager, which runs callbacks after a delay counted in fixed ticks. Callbacks
 * append words to the fired string and Tick adds a dot before each frame, so the string shows in
 * which frame something ran. A word after the second dot, for example, ran in the second frame.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class TimerTaskTests : SceneTest
{
    readonly TimerTaskManager timers;
    string fired = "";

    /// <summary>
    /// Fetched in the constructor body, after the base class has been constructed.
    /// </summary>
    public TimerTaskTests() => timers = TimerTaskManager.I;

    [Fact]
    public void Tasks_earn_one_fixed_credit_a_tick_however_slow_the_frames()
    {
        timers.Add(0.2f, () => fired += "once", repeat: false);
        timers.Add(0.1f, () => fired += "again", repeat: true);

        Tick(6);

        // One credit is below 0.1, two reach 0.1 and three reach 0.2. The repeating task starts
        // from zero after firing, so it runs in frames 2, 4 and 6.
        Assert.Equal("..again.once.again..again", fired);
    }

    [Fact]
    public void Tasks_wait_out_a_pause_and_outlive_a_scene_load()
    {
        Scene.BuildList.Add(() => { });
        timers.Add(0.2f, () => fired += "rang");
        Time.Scale = 0;
        Scene.Load(0);
        Run(seconds: 1);

        Time.Scale = 1;

        // The full delay is still to come, so the paused second earned no credit.
        Assert.InRange(RunUntil(() => fired == "rang"), 0.23f, 0.26f);
    }

    [Fact]
    public void A_killed_task_never_fires_again_even_if_it_killed_itself()
    {
        TimerTask? repeating = null;
        repeating = timers.Add(0, () =>
        {
            fired += "last";
            // The variable is set by now, because callbacks run in a later frame and not inside
            // Add.
            repeating.Kill();
        }, repeat: true);
        timers.Add(0, () => fired += "never").Kill();

        Tick(3);

        Assert.Equal(".last..", fired);
    }

    [Fact]
    public void A_task_added_by_a_callback_joins_the_same_pass()
    {
        timers.Add(0, () => timers.Add(0, () => fired += "late"));

        Tick(2);

        Assert.Equal(".late.", fired);
    }

    [Fact]
    public void Killing_all_from_a_callback_ends_the_pass_and_the_next_task_starts_one_new_tick()
    {
        timers.Add(0, () =>
        {
            timers.KillAll();
            timers.Add(0.1f, () => fired += "new");
        });
        timers.Add(0, () => fired += "never");

        Tick(4);

        // The new task gets no credit in frame 1, so it fires in frame 3. A second ticker left
        // running would make it fire earlier.
        Assert.Equal("...new.", fired);
    }

    [Fact]
    public void A_callback_that_throws_does_not_stop_the_others()
    {
        timers.Add(0, () => throw new InvalidOperationException());
        timers.Add(0.1f, () => fired += "rang");

        Tick(3);

        Assert.Equal("..rang.", fired);
        // The failing task is not tried again in the later frames.
        Assert.Single(TakeExceptions());
    }

    /// <summary>Runs frames a little longer than a tick, noting a dot before each.</summary>
    void Tick(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            fired += ".";
            Engine.Step(0.1f);
        }
    }
}
