/*
 * Checks how a camera rig follows, zooms, focuses and looks, by running the engine for set times
 * and comparing positions and fields of view. The constructor builds the scene anew for each test,
 * since xUnit makes a new instance per test. The AssertAfter helpers advance the clock before they
 * compare, so the times within a test add up and the order of the calls matters. Field of view is
 * read from the main camera, not from the lens that the rig holds.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

public sealed class CameraManagerTests : SceneTest
{
    readonly Camera camera;
    readonly CameraManager rig;

    public CameraManagerTests()
    {
        camera = PlaceMainCamera(default, Vector3.UnitZ);
        camera.SceneObject.Add<CameraDirector>();
        VirtualCamera lens = Place(new VirtualCamera { FieldOfView = 50 });
        Toggle toggle = Place(new Toggle());
        Transform player = Mark(new(8, 0, 0));
        rig = Place(new CameraManager { myCamera = lens, player = player, isFollowPlayerToggle = toggle }, new(0, 2, 0));
        Step();
    }

    Vector3 Position => rig.Transform.Position;

    [Fact]
    public void The_rig_follows_the_player_two_players_or_a_focus_at_its_own_height()
    {
        // One frame takes the rig a quarter of the way from x = 0 to the player's x = 8, while its
        // height stays 2.
        AssertNear(new Vector3(2, 2, 0), Position);
        AssertNear(new Vector3(2, 2, -10), camera.Transform.Position);

        rig.player2 = Mark(new(0, 0, 6));
        AssertAfter(1, new Vector3(4, 2, 3));
        rig.Temporary = Mark(new(-5, 9, 0));
        AssertAfter(1, new Vector3(-5, 2, 0));
        rig.Temporary = null;
        AssertAfter(1, new Vector3(4, 2, 3));

        rig.isFollowPlayerToggle!.IsOn = false;
        rig.Player = Mark(new(20, 1, 0));
        AssertAfter(1, new Vector3(4, 2, 3));
        rig.isBlinkChangePlayer = true;
        // Assigning the same player runs the setter again, now with blinking on, so the rig jumps
        // without a frame passing and takes the player's height of 1 too.
        rig.Player = rig.Player;
        AssertNear(new Vector3(20, 1, 0), Position);
        rig.Temporary = Mark(new(-5, 9, 0));
        AssertNear(rig.Temporary.Position, Position);
        rig.MoveToPlayer();
        AssertNear(new Vector3(20, 1, 0), Position);
    }

    [Fact]
    public void A_zoom_in_holds_and_returns_unless_a_zoom_out_takes_over()
    {
        rig.ZoomIn(time: 1, delay: 2);
        // The view is at 40 after 0.5 s, still there at 2.4 s and back at 50 by 3.05 s, which fits
        // half of time for each way around the delay of 2.
        AssertAfter(0.5f, fieldOfView: 40);
        AssertAfter(1.9f, fieldOfView: 40);
        AssertAfter(0.65f, fieldOfView: 50);

        rig.ZoomIn(time: 1, delay: 0);
        Run(0.25f);
        rig.ZoomOut(time: 1, count: 10, delay: 0, back: false);
        AssertAfter(2, fieldOfView: 60);
        // The view already stands at 50 + 10, and it stays there although back is true.
        rig.ZoomOut(time: 1, count: 10, delay: 0, back: true);
        AssertAfter(2, fieldOfView: 60);
        // The count is added to 50 and not to the present 60, so the peak is 70.
        rig.ZoomOut(time: 1, count: 20, delay: 1, back: true);
        AssertAfter(1, fieldOfView: 70);
        AssertAfter(1.1f, fieldOfView: 50);
    }

    [Fact]
    public void A_focus_during_a_zoom_in_leaves_the_zoom_to_finish_and_return()
    {
        rig.ZoomIn(time: 1, delay: 1);
        Run(0.1f);
        rig.FocusToPlayer(0.25f);

        AssertAfter(0.9f, fieldOfView: 40);
        AssertAfter(1.1f, fieldOfView: 50);
    }

    [Fact]
    public void A_focus_narrows_and_turns_and_ends_on_sixty_degrees()
    {
        rig.FocusToPlayer(1);
        AssertAfter(1, fieldOfView: 20);
        Assert.Equal(325, rig.Transform.EulerAngles.Y, 0.01f);

        rig.QuitFocusToPlayer();
        // The view ends on 60 although the lens began at 50.
        AssertAfter(0.4f, fieldOfView: 60);
        AssertNear(Vector3.UnitZ, rig.Transform.Forward);
    }

    [Fact]
    public void A_look_goes_waits_returns_and_follows_again()
    {
        rig.LookPosition(new(0, 5, 30), duration: 1, delay: 2);
        AssertAfter(1, new Vector3(0, 5, 30));
        rig.player!.Position = new(-4, 0, 0);
        AssertAfter(1.9f, new Vector3(0, 5, 30));
        // At 3.45 s the rig is near (8, 0, 0), where the player stood when the look began; only
        // afterwards does it make for the player's new place.
        AssertAfter(0.55f, new Vector3(8, 0, 0), tolerance: 1);
        AssertAfter(1, new Vector3(-4, 0, 0));
    }

    void AssertAfter(float seconds, Vector3 position, float tolerance = 0.01f)
    {
        Run(seconds);
        AssertNear(position, Position, tolerance);
    }

    void AssertAfter(float seconds, float fieldOfView)
    {
        Run(seconds);
        Assert.Equal(fieldOfView, camera.FieldOfView, 0.01f);
    }
}
