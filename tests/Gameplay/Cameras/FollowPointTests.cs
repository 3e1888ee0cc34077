/*
 * Checks a point that glides over the ground between a centre and a player and carries a camera
 * with it, along with the toggles and stored preference that steer it. PlacePoint builds the point
 * with its lens, marks and toggles, and AssertSettlesOn gives it a second to arrive before
 * comparing. The preference must be written before the first step for a test to see it taken up.
 * The last test builds a separate scene for two components that look up their parts by name.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class FollowPointTests : CanvasTest
{
    /// <summary>
    /// The marks stand at (0, 5, 0) and (8, 1, 4); halfway between them is (4, 3, 2), and with the
    /// height dropped to the ground that gives (4, 0, 2).
    /// </summary>
    static readonly Vector3 Midpoint = new(4, 0, 2), UnderPlayer = new(8, 0, 4);

    [Fact]
    public void The_point_glides_over_the_ground_and_takes_the_camera_along()
    {
        Camera camera = PlaceMainCamera(default, Vector3.UnitZ);
        camera.SceneObject.Add<CameraDirector>();
        CameraFollowerCenter point = PlacePoint();

        Step();
        // One frame covers half of the way from the origin.
        AssertNear(Midpoint / 2, point.Transform.Position);
        Run(1);
        AssertNear(Midpoint + point.myCamera!.FollowOffset, camera.Transform.Position);

        point.CacheOnlyPlayer();
        AssertSettlesOn(UnderPlayer, point);
        // Switching through CacheOnlyPlayer moves the point to the player but leaves the
        // preference unwritten, unlike setting OnlyPlayer or clicking the toggle.
        Assert.False(Preferences.Has("cameraOnlyPlayer"));
        point.temporary = Mark(new(-3, 7, 1));
        AssertSettlesOn(new(-3, 0, 1), point);
        point.temporary.SceneObject.Destroy();
        point.player = null;
        // With the temporary target destroyed and no player, the point falls back to the ground
        // below the centre, (0, 5, 0) flattened to the origin.
        AssertSettlesOn(Vector3.Zero, point);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    public void The_stored_choice_can_only_switch_following_the_player_on(int stored, bool authored, bool expected)
    {
        Preferences.SetInt("cameraOnlyPlayer", stored);
        CameraFollowerCenter point = PlacePoint();
        // Set before the first step, so that the authored value and the stored one are both in
        // place when the point starts. Either being on gives on: stored 0 with authored true
        // yields true, and the stored 0 is left as it was.
        point.onlyPlayer = authored;

        Step();

        Assert.Equal((expected, expected, stored), (point.OnlyPlayer, point.toggle!.IsOn, Preferences.GetInt("cameraOnlyPlayer")));
    }

    [Fact]
    public void Its_toggles_store_the_choice_and_halt_the_point()
    {
        CameraFollowerCenter point = PlacePoint();
        Step();

        Click(ScreenPointOf(point.toggle!));
        AssertSettlesOn(UnderPlayer, point);
        Assert.Equal(1, Preferences.GetInt("cameraOnlyPlayer"));

        Click(ScreenPointOf(point.moveToggle!));
        // The choice still changes and is stored while the point is halted; only the movement
        // stops, so the point stays under the player.
        point.OnlyPlayer = false;
        AssertSettlesOn(UnderPlayer, point);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal((false, 0), (point.toggle!.IsOn, Preferences.GetInt("cameraOnlyPlayer", -1)));
    }

    [Fact]
    public void Overlapping_fast_spells_last_to_the_end_and_restore_the_speed_from_before_the_first()
    {
        CameraFollowerCenter point = PlacePoint();
        point.FastSmooth(1);
        Run(0.5f);
        point.FastSmooth(1);

        // At 1.25 s the first spell's second is over, but the second spell lasts until 1.5 s, so
        // the speed is still 60. It must then return to 30, not to the 60 in force when the second
        // spell began.
        Run(0.75f);
        Assert.Equal(60, point.smooth);
        Run(0.5f);
        Assert.Equal(30, point.smooth);

        point.FastSmooth(1);
        point.FastSmooth(1);
        point.BackToSmooth();
        Assert.Equal(30, point.smooth);
    }

    [Fact]
    public void The_close_shot_and_the_joystick_display_find_their_parts_and_obey_their_toggles()
    {
        Toggle closer, display;
        VirtualCamera lens;
        Image ring, knob;
        SceneObject note;
        // Names, parents and inactive states are set inside the editing scope, so that they are
        // complete before the step in which the parts are looked for.
        using (Engine.BeginEditing())
        {
            Canvas.SceneObject.Name = "UIMap";
            (closer, display) = (HiddenToggle("ToggleCameraCloser"), HiddenToggle("ToggleJoystickAndNote"));
            note = new("Note", Canvas.Transform);
            ring = Put(new Image(), parent: new SceneObject("Dynamic Joystick", Canvas.Transform).Transform);
            ring.SceneObject.Name = "Background";
            ring.SceneObject.SetActive(false);
            knob = Put(new Image(), parent: ring);
            lens = Place(new VirtualCamera { OrthographicSize = 9 }, parent: new SceneObject("System").Transform);
            Place(new CloseShotCamera { close = 4 }).SceneObject.Add<JoystickDisplay>();
        }
        Step();
        // HiddenToggle made both toggles inactive, so running now means that the components
        // switched them on.
        Assert.True(closer.IsRunning && display.IsRunning);

        closer.IsOn = display.IsOn = false;
        // Turning the toggles off brings the lens from 9 to the close size of 4, fades ring and
        // knob to alpha 0 and hides the note.
        Assert.Equal((4, new Color(1, 1, 1, 0), 0, false), (lens.OrthographicSize, ring.Color, knob.Color.A, note.ActiveSelf));
        closer.IsOn = display.IsOn = true;
        Assert.Equal((9, Color.White, 1, true), (lens.OrthographicSize, ring.Color, knob.Color.A, note.ActiveSelf));
    }

    static void AssertSettlesOn(Vector3 expected, CameraFollowerCenter point)
    {
        Run(1);
        AssertNear(expected, point.Transform.Position);
    }

    /// <summary>
    /// Centre and player get heights of 5 and 1 so that a point failing to stay on the ground would
    /// show. The two toggles stand apart so that a click on one does not hit the other.
    /// </summary>
    CameraFollowerCenter PlacePoint() => Place(new CameraFollowerCenter
    {
        myCamera = Place(new VirtualCamera()),
        center = Mark(new(0, 5, 0)),
        player = Mark(UnderPlayer with { Y = 1 }),
        toggle = Put(new Image(), Square(100, -100)).SceneObject.Add<Toggle>(),
        moveToggle = Put(new Image(), Square(100, 100)).SceneObject.Add<Toggle>(),
    });

    Toggle HiddenToggle(string name)
    {
        Toggle toggle = Put(new Toggle { IsOn = true });
        toggle.SceneObject.Name = name;
        toggle.SceneObject.SetActive(false);
        return toggle;
    }
}
