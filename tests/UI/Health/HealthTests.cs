/*
 * Checks two health displays: UIHealthBar, which can fade out when nothing happens, and UIHealth,
 * which colours its fill and writes a number. Bar builds the first with 100 health; the tests then
 * change the health, let time pass, and read the slider and the alpha of the group.
 */
using Quorvel;

namespace MosaicRoll.Tests.UI;

public class HealthTests : CanvasTest
{
    [Fact]
    public void A_hiding_bar_shows_for_a_loud_change_and_stays_until_a_second_after_the_last()
    {
        UIHealthBar bar = Bar(autoHide: true);

        bar.ChangeHealth(80, silence: true);
        Run(0.3f);
        Assert.Equal((80, 0), (bar.healthSlider.Value, bar.cGroup.Alpha));

        bar.ChangeHealth(50, silence: false);
        // Coming from clear, the bar is still at full alpha after 1.25 seconds. The next change
        // finds it there, and the fade has to begin one second after that change, so a loud change
        // restarts the wait.
        Run(1.25f);
        Assert.Equal(1, bar.cGroup.Alpha);
        bar.ChangeHealth(40, silence: false);
        Assert.Equal(1, RunUntil(() => bar.cGroup.Alpha < 1), 2 * Frame);

        bar.ChangeHealth(30, silence: false);
        Assert.Equal(1.6f, RunUntil(() => bar.cGroup.Alpha == 0), 2 * Frame);
    }

    [Fact]
    public void A_bar_that_does_not_hide_never_fades()
    {
        UIHealthBar bar = Bar(autoHide: false);

        bar.ChangeHealth(50, silence: false);
        Run(2);

        Assert.Equal(1, bar.cGroup.Alpha);
    }

    [Theory]
    [InlineData(100, 30, true)]
    [InlineData(100, 30.5f, false)]
    [InlineData(10, 4, false)]
    public void The_fill_warns_at_three_tenths_or_less(float max, float health, bool warns)
    {
        UIHealth bar = Put(
            new UIHealth { healthSlider = Put(new Slider()), fill = Put(new Image()), normal = Color.Green, low = Color.Red });
        bar.SetDefault(max);

        // The limit is a share of max and includes three tenths itself: 30 of 100 warns, while 4
        // of 10 does not, although 4 is the smaller number.
        bar.UpdateHealth(health);

        Assert.Equal((health, warns ? Color.Red : Color.Green), (bar.healthSlider.Value, bar.fill.Color));
    }

    [Fact]
    public void The_number_is_written_also_while_it_is_hidden()
    {
        Label number = Put(new Label());
        UIHealth bar = Put(new UIHealth { number = number });

        bar.ShowNumber(false);
        bar.UpdateNumber("7/10");
        Assert.False(number.SceneObject.IsActive);
        bar.ShowNumber(true);

        Assert.Equal((true, "7/10"), (number.SceneObject.IsActive, number.Text));
    }

    UIHealthBar Bar(bool autoHide)
    {
        UIHealthBar bar;
        using (Engine.BeginEditing())
        {
            // The tests expect an alpha of 0 or 1, so starting from 0.5 shows that the bar sets it
            // by itself.
            bar = Put(new CanvasGroup { Alpha = 0.5f }).SceneObject.Add(new UIHealthBar { autoHide = autoHide });
            Put(new Slider(), parent: bar);
            bar.ApplyDefaults();
        }
        bar.Set(100);
        Step();
        return bar;
    }
}
