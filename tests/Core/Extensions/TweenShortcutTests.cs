/*
 * Plays the tween shortcuts on the test clock, which moves only through Run, RunUntil and Step,
 * and checks what ends each tween: its duration, its target or the object it belongs to.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class TweenShortcutTests : SceneTest
{
    [Fact]
    public void A_group_fade_has_no_target_but_ends_with_its_group()
    {
        CanvasGroup group = Place(new CanvasGroup { Alpha = 0 });
        Tween fade = group.FadeChange(1, 1);

        // Finds nothing to kill, because the fade names no target; alpha is therefore part way
        // after half of its second.
        Tween.KillAllOn(group);
        Run(0.5f);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);

        group.DestroyNow();
        Step();
        Assert.False(fade.IsRunning);
    }

    [Fact]
    public void A_label_fade_changes_alpha_alone_and_is_killed_by_its_label()
    {
        Label label = Place(new Label { Color = Color.Red });
        label.FadeTo(0, 0.2f);
        Run(0.2f);

        label.FadeTo(1, 0.2f);
        // Killed before the clock moves, so alpha stays at the 0 where the first fade left it.
        Tween.KillAllOn(label);
        Run(0.2f);

        Assert.Equal(new Color(1, 0, 0, 0), label.Color);
    }

    [Fact]
    public void A_count_rises_for_a_quarter_second_and_reports_its_end_once_more()
    {
        List<float> values = [];

        0f.DoCount(100, update: values.Add);
        Run(0.25f);

        Assert.Equal(values.Order(), values);
        Assert.InRange(values[0], 1, 50);
        // The last step already gives 100, and the end reports it again, hence two equal values.
        Assert.Equal([100, 100], values[^2..]);
    }

    [Fact]
    public void A_later_call_waits_half_a_second()
    {
        bool called = false;

        // No delay is passed, so this measures the default.
        QuorvelPluginsExtensions.CallLater(() => called = true);

        Assert.Equal(0.5f, RunUntil(() => called), tolerance: Frame);
    }
}
