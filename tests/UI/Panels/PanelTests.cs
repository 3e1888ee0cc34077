/*
 * Checks how an end-of-level panel appears, closes and reports back. EndPanel builds one from an
 * AUIPlane, which fades its group, and a button for the next level. Raising GameWinOrFail shows
 * the panel whose defaultWin matches the result, and a click on its button leads to GameNext.
 */
using Quorvel;
using UINormal;

namespace MosaicRoll.Tests.UI;

public class PanelTests : CanvasTest
{
    [Fact]
    public void Only_the_panel_for_the_result_fades_in_and_its_button_asks_for_the_next_level_once()
    {
        int asked = 0;
        UINormalGameFail win = EndPanel(forWin: true), fail = EndPanel(forWin: false);
        EventManager.GameNext.Add(() => asked++);
        // A click before there is a result must not reach a hidden button: asked is still 0
        // further down.
        Click(ScreenCenter);

        EventManager.GameWinOrFail.Raise(true);
        Assert.Equal((true, false, 0), (win.SceneObject.IsActive, fail.SceneObject.IsActive, win.plane.group.Alpha));
        Run(0.3f);
        Assert.Equal((1, 0), (win.plane.group.Alpha, asked));

        Click(ScreenCenter);
        // This click comes while the panel is fading out and must not ask a second time.
        Click(ScreenCenter);
        Assert.True(win.SceneObject.IsActive);
        Run(0.1f);
        Assert.Equal((false, false, 1), (win.SceneObject.IsActive, fail.SceneObject.IsActive, asked));
    }

    [Fact]
    public void A_listener_that_throws_at_the_result_does_not_keep_the_panel_from_showing()
    {
        // Added before the panel is built, so it is registered ahead of the panel. Its exception
        // is collected, and TakeExceptions hands it over.
        EventManager.GameWinOrFail.Add(_ => throw new InvalidOperationException("broken on purpose"));
        UINormalGameFail win = EndPanel(forWin: true);

        EventManager.GameWinOrFail.Raise(true);
        Run(0.3f);

        Assert.Equal((true, 1), (win.SceneObject.IsActive, win.plane.group.Alpha));
        Assert.Contains("broken on purpose", Assert.Single(TakeExceptions()));
    }

    [Fact]
    public void A_panel_shown_again_starts_from_clear_and_outlives_the_earlier_hide()
    {
        AUIPlane plane = EndPanel(forWin: true).plane;
        plane.ShowOrHide(false, 0.5f);
        Run(0.1f);

        plane.ShowOrHide(true, 0.1f);
        Assert.Equal(0, plane.group.Alpha);
        // Runs past the end of the earlier 0.5 second hide, which would switch the panel off if it
        // were still going.
        Run(1);

        Assert.Equal((true, 1), (plane.SceneObject.IsActive, plane.group.Alpha));
    }

    UINormalGameFail EndPanel(bool forWin)
    {
        using (Engine.BeginEditing())
        {
            AUIPlane plane = Put(new CanvasGroup()).SceneObject.Add<AUIPlane>();
            plane.ApplyDefaults();
            Button next = Put(new Button(), parent: plane);
            return plane.SceneObject.Add(new UINormalGameFail { plane = plane, goNext = next, defaultWin = forWin });
        }
    }
}
