/*
 * Covers what runs over time or by callback: routines, delayed calls, timers, tweens and signals.
 * Each test starts some of them, moves time on with Run or Step, and compares counts or an ordered
 * list of what was called. The shared themes are that things end with their object, complete once,
 * and do not stop one another by throwing. Ticker is the component that counts calls and offers a
 * routine to start by name.
 */
using System.Collections;

namespace MosaicRoll.Tests.Platform;

public sealed class TimingTests : SceneTest
{
    [Fact]
    public void Routines_wait_in_game_time_and_stop_by_name_or_with_their_object()
    {
        Ticker ticker = Place(new Ticker());
        ticker.StartRoutine("Tick");
        // A routine runs to its first yield within StartRoutine, so one tick is there before any
        // frame.
        Assert.Equal(1, ticker.ticks);

        Time.Scale = 0.5f;
        Run(2);
        // Two seconds at half speed are one second of game time, which is two more waits of 0.5.
        Assert.Equal(3, ticker.ticks);

        ticker.StopRoutines("Tick");
        Routine second = ticker.StartRoutine("Tick");
        ticker.CallAfter("AddTen", 0.5f);
        ticker.SceneObject.SetActive(false);
        ticker.SceneObject.SetActive(true);
        Run(4);
        // The second routine adds one tick to the 3 and ends when its object is switched off. The
        // delayed call outlives that and adds 10, making 14.
        Assert.Equal((14, false), (ticker.ticks, second.IsRunning));
    }

    [Fact]
    public void A_timer_reports_every_frame_and_completes_once_unless_paused()
    {
        List<float> seen = [];
        GameTimer.Start(0.25f, () => seen.Add(-1), seen.Add);
        GameTimer.Start(0.1f, () => seen.Add(-2), seen.Add).Pause();

        Run(1, frame: 0.1f);

        // The third frame would reach 0.3 but reports the full length of 0.25, and completion
        // follows that last update. The paused timer adds nothing, not even its -2.
        Assert.Equal([0.1f, 0.2f, 0.25f, -1], seen);
    }

    [Fact]
    public void A_tween_waits_out_its_delay_goes_back_and_forth_and_completes_once()
    {
        float value = 0;
        int completions = 0;
        Tween.To(() => value, next => value = next, 10, 1).Eased(Ease.Linear).Delayed(1).Looped(3, LoopMode.BackAndForth)
            .OnComplete(() => completions++);
        // Set after the tween is made but before its delay is over, to show that the start value
        // is read only when it begins to move.
        value = 2;

        // Two halves of delay stay at 2. Three rounds of one second follow, 2 to 10, back to 2 and
        // up to 10, with 6 halfway through each; the last entry shows that it rests there.
        foreach (float expected in new float[] { 2, 2, 6, 10, 6, 2, 6, 10, 10 })
        {
            Run(0.5f);
            Assert.Equal(expected, value, tolerance: 0.01f);
        }
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Tweens_end_by_handle_by_target_and_with_their_object()
    {
        Transform[] moved = [.. "abcd".Select(name => new SceneObject($"{name}").Transform)];
        List<string> completed = [];
        Tween[] tweens = [.. moved.Select(one =>
            one.TweenPosition(Vector3.UnitX, 1).Eased(Ease.Linear).OnComplete(() => completed.Add(one.Name)))];
        Run(0.5f);

        tweens[0].Kill();
        Tween.KillAllOn(moved[1], complete: true);
        moved[2].SceneObject.Destroy();
        Run(1);

        // "b" is completed by the kill and "d" runs its course. "a" was killed without completing
        // and "c" went with its object.
        Assert.Equal(["b", "d"], completed);
        Assert.Equal(0.5f, moved[0].Position.X, tolerance: 0.01f);
        Assert.Equal(Vector3.UnitX, moved[1].Position);
    }

    [Fact]
    public void A_tween_can_complete_itself_from_its_own_update()
    {
        var (value, completions) = (0f, 0);
        Tween tween = Tween.To(() => value, next => value = next, 10, 1).OnComplete(() => completions++);
        // Hooked up in a separate statement because the callback needs the tween itself. Killing
        // it here must set the end value and complete once, with the second step adding nothing.
        tween.OnUpdate(() => tween.Kill(complete: true));

        Step(2);

        Assert.Equal((10, 1), (value, completions));
    }

    [Fact]
    public void A_signal_skips_destroyed_listeners_and_hears_newcomers_from_the_next_raise()
    {
        var signal = new Signal();
        Ticker gone = Place(new Ticker()), late = Place(new Ticker());
        // The first listener destroys the owner of the second, so the second must be skipped
        // within the same raise.
        signal.Add(gone.DestroyNow);
        signal.Add(gone.AddTen);
        signal.Add(() => signal.Add(late.AddTen));

        signal.Raise();
        Assert.Equal((0, 0), (gone.ticks, late.ticks));

        signal.Raise();
        // The second raise calls the newcomer once and adds it again. Both listeners of the
        // destroyed object are gone, which leaves the adding one and two newcomers.
        Assert.Equal((10, 3), (late.ticks, signal.Count));
    }

    [Fact]
    public void A_listener_timer_or_tween_callback_that_throws_is_logged_and_the_others_still_have_their_turn()
    {
        List<string> heard = [];
        var signal = new Signal<int>();
        signal.Add(_ => throw new InvalidOperationException("listener"));
        signal.Add(value => heard.Add($"listener {value}"));
        GameTimer.Start(0.1f, () => heard.Add("timer whose updates throw"), _ => throw new InvalidOperationException("update"));
        GameTimer.Start(0.1f, () => throw new InvalidOperationException("timer"));
        GameTimer.Start(0.1f, () => heard.Add("timer"));
        float value = 0;
        // The first OnComplete throws, so the second shows that callbacks of one tween are kept
        // apart as well.
        Tween.To(() => value, next => value = next, 1, 0.1f)
            .OnUpdate(() => throw new InvalidOperationException("tween update"))
            .OnComplete(() => throw new InvalidOperationException("tween"))
            .OnComplete(() => heard.Add("tween"));

        signal.Raise(1);
        Run(0.2f);

        Assert.Equal(["listener 1", "timer whose updates throw", "timer", "tween"], heard);
        Assert.Equal(1, value);
        // Takes the message out of each logged exception. Updates may throw on several frames, so
        // repeats are dropped, and sorting makes the order of logging irrelevant.
        Assert.Equal(["listener", "timer", "tween", "tween update", "update"],
            TakeExceptions().Select(line => line.Split(": ")[1].Split('\n')[0].Trim()).Distinct().Order());
    }

    sealed class Ticker : Component
    {
        public int ticks;

        public void AddTen() => ticks += 10;

        /// <summary>
        /// Counts before it waits, so a start gives a tick at once and another after every half
        /// second of game time.
        /// </summary>
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return new WaitSeconds(0.5f);
            }
        }
    }
}
