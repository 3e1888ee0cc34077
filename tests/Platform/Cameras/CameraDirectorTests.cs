/*
 * Checks how a CameraDirector moves the main camera between virtual cameras, follows a target,
 * adapts the lens to the window and shakes. The constructor puts the director on a main camera at
 * the origin that looks along +Z, with blends of one second. Tests then place virtual cameras, run
 * frames and read the result from that real camera.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class CameraDirectorTests : SceneTest
{
    readonly Camera camera;
    readonly CameraDirector director;

    public CameraDirectorTests()
    {
        camera = PlaceMainCamera(Vector3.Zero, Vector3.UnitZ);
        director = camera.SceneObject.Add(new CameraDirector { BlendSeconds = 1 });
    }

    [Fact]
    public void It_cuts_at_first_then_blends_by_priority_and_turns_back_without_a_jump()
    {
        Place(new VirtualCamera { Priority = 1, FieldOfView = 40, OrthographicSize = 2 }, new(10, 0, 0));
        VirtualCamera second = Place(new VirtualCamera { FieldOfView = 80, OrthographicSize = 4 }, new(20, 0, 0));
        Step();
        AssertView(10, 40, 2);

        // Raising the priority above 1 starts a one-second blend, and half a second later each
        // value is midway: 15 between 10 and 20, 60 between 40 and 80.
        second.Priority = 3;
        Run(0.5f);
        AssertView(15, 60, 3);

        second.SceneObject.DestroyNow();
        Step();
        // The way back starts from the blended view at 15. Even at an even pace, one frame covers
        // only 5/60, about 0.08 units.
        Assert.InRange(camera.Transform.Position.X, 14.9f, 15);
        Run(1);
        AssertView(10, 40, 2);

        void AssertView(float x, float fieldOfView, float size) =>
            AssertNear(new Vector3(x, fieldOfView, size),
                new(camera.Transform.Position.X, camera.FieldOfView, camera.OrthographicSize));
    }

    [Fact]
    public void A_view_keeps_up_with_a_rolling_target_in_the_same_frame_and_stays_when_it_is_destroyed()
    {
        Transform ball = new SceneObject("Ball").Transform;
        // The offset must not turn with the ball. From (0, 3, -4) the view back to the ball is (0,
        // -3, 4) / 5, the forward direction expected below.
        Place(new VirtualCamera { Follow = ball, LookAt = ball, FollowOffset = new(0, 3, -4) });
        (ball.Position, ball.EulerAngles) = (new(7, 0, 0), new(50, 60, 0));
        Step();
        ball.SceneObject.DestroyNow();
        Step();

        AssertNear(new Vector3(7, 3, -4), camera.Transform.Position);
        AssertNear(new Vector3(0, -0.6f, 0.8f), camera.Transform.Forward);
    }

    [Theory]
    [InlineData(200, 1000, 1)]
    [InlineData(2000, 1000, 0.75f)]
    public void Only_a_narrow_window_widens_the_lens(int width, int height, float viewportX)
    {
        Place(new VirtualCamera { FieldOfView = 90, MinHorizontalFieldOfView = 90 });
        Screen.Resize(width, height);
        Step();

        // The point lies 45 degrees to the right. At twice as wide as high, a 90 degree lens puts
        // it halfway from the centre to the edge, at 0.75. The narrow window widens to 90 degrees
        // across, which puts it on the edge.
        Assert.Equal(viewportX, camera.WorldToViewport(new(5, 0, 5)).X, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_dies_away_and_leaves_the_camera_where_it_was(bool withVirtualCamera)
    {
        if (withVirtualCamera)
            Place(new VirtualCamera());
        director.Shake(1, 1);
        // A weaker shake that comes second must not cut the stronger one short.
        director.Shake(0.01f, 1);

        List<float> reach = [];
        // One frame more than the shake's second, so that the last reading is taken after its end.
        for (int i = 0; i < 61; i++)
        {
            Step();
            reach.Add(camera.Transform.Position.Length());
        }

        Assert.InRange(reach.Max(), 0.6f, 1);
        Assert.InRange(reach[45..].Max(), 0.05f, 0.25f);
        Assert.Equal(0, reach[^1], 1e-4f);
    }
}
