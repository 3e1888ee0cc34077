/*
 * Runs a countdown label, a rounded count and a draining slider in simulated time, and checks what
 * they show and how often their end callback fires. A test puts a view on the canvas, starts it
 * with SetUp, advances the clock with Run or RunUntil, and compares text, scale, alpha or value.
 * Callbacks add to one counter, which begins at zero because xUnit builds a new instance for each
 * test case.
 */
using Quorvel;

namespace MosaicRoll.Tests.UI;

public class TimerTests : CanvasTest
{
    int ends;

    [Theory]
    [InlineData(true, "01:15")]
    [InlineData(false, "75")]
    public void A_timer_counts_down_pulses_in_its_last_seconds_and_ends_once(bool format, string first)
    {
        List<bool> shown = [];
        UITimerView timer = Put(new UITimerView { text = Put(new Label()) });
        timer.SceneObject.Add<Graph>().On(new CustomEvent<bool>("Show")).Then(shown.Add);

        // The fraction is dropped, not rounded, so 75.9 s starts at 75. With 74.7 s left the text
        // is 01:14 in both cases, even the one begun without the format.
        timer.SetUp(75.9f, () => ends++, format);
        Assert.Equal(first, timer.text.Text);
        Run(1.2f);
        Assert.Equal("01:14", timer.text.Text);

        List<string> pulsed = [];
        // The condition also samples: it notes the text when the scale is exactly 1.2, so ten
        // entries mean one such sample per number.
        RunUntil(atMostSeconds: 75, condition: () =>
        {
            if (timer.text.Transform.LocalScale.X == 1.2f)
                pulsed.Add(timer.text.Text);
            return ends > 0;
        });
        Run(1);

        Assert.Equal(Enumerable.Range(0, 10).Select(gone => $"00:0{9 - gone}"), pulsed);
        Assert.Equal([true, false], shown);
        Assert.Equal((1, Vector3.One), (ends, timer.text.Transform.LocalScale));
    }

    [Theory]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    public void A_count_rounds_halves_to_the_even_number(float seconds, string shown)
    {
        UITimerCountView count = Put(new UITimerCountView { text = Put(new Label()) });

        count.SetUp(seconds, null, format: true);

        Assert.Equal(shown, count.text.Text);
    }

    [Fact]
    public void Each_number_of_a_count_pops_up_and_shrinks_away()
    {
        Label label = Put(new Label());
        // 3.45 s rounds to 3 until 2.5 s are left, 0.95 s in. The first check falls just before
        // that change, the second 0.35 s after it.
        Put(new UITimerCountView { text = label }).SetUp(3.45f, null, format: true);

        Run(0.9f);
        Assert.Equal(("3", 0, 0.5f), (label.Text, label.Color.A, label.Transform.LocalScale.X));
        Run(0.4f);
        Assert.Equal(("2", 1, 1), (label.Text, label.Color.A, label.Transform.LocalScale.X));
    }

    [Fact]
    public void The_slider_drains_evenly_whatever_is_asked_meanwhile_and_then_fades_out_and_refills()
    {
        UITimeSlider bar = Bar();

        bar.SetUp(2, () => ends++);
        Run(0.5f);
        // Neither call may disturb the run. The other callback adds 100 so that it would stand out
        // in the count.
        bar.SetUp(9, () => ends += 100);
        bar.Hide();
        Assert.Equal((75, 1, 0), (bar.slider.Value, bar.group.Alpha, ends));

        Run(1.5f);
        Assert.Equal((0, 1), (bar.slider.Value, ends));
        Run(0.15f);
        Assert.Equal((100, 0), (bar.slider.Value, bar.group.Alpha));
    }

    [Fact]
    public void A_stopped_slider_calls_back_only_when_it_is_hidden()
    {
        UITimeSlider bar = Bar();
        bar.SetUp(1, () => ends++);
        Run(0.5f);

        // Stopping refills and hides the bar but keeps the callback waiting; the extra second runs
        // past the time when it would have ended.
        bar.Stop();
        Run(1);
        Assert.Equal((100, 0, 0), (bar.slider.Value, bar.group.Alpha, ends));

        bar.Hide();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_slider_started_again_by_its_callback_stays_in_sight()
    {
        UITimeSlider bar = Bar();

        bar.SetUp(1, () => bar.SetUp(1, null));
        Run(1.5f);

        Assert.Equal((50, 1), (bar.slider.Value, bar.group.Alpha));
    }

    UITimeSlider Bar() => Put(new UITimeSlider { group = Put(new CanvasGroup { Alpha = 0 }), slider = Put(new Slider { Max = 100 }) });
}
