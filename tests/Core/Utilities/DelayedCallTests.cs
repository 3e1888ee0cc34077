/*
 * Checks CommonQuorvel's delayed calls, shared wait objects and camera lookup by running a scene
 * through game time and looking at what came of it.
 */
namespace MosaicRoll.Tests.Core;

public sealed class DelayedCallTests : SceneTest
{
    [Theory]
    [InlineData(0, Frame)]
    [InlineData(1, 1)]
    public void A_call_comes_once_after_its_span_of_game_time_and_never_at_once(float delay, float expected)
    {
        int calls = 0;
        // With a delay of 0 the call still waits one Frame, so it never runs inside Invoke itself.
        CommonQuorvel.Invoke(delay, () => calls++);

        Assert.Equal(expected, RunUntil(() => calls > 0), 1e-3f);
        Run(seconds: 2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_call_waits_out_a_pause_and_never_comes_once_killed()
    {
        bool called = false;
        Tween timer = CommonQuorvel.Invoke(1, () => called = true);

        Time.Scale = 0;
        Run(seconds: 2);
        Time.Scale = 1;
        // The two seconds at scale 0 count for nothing, so the timer of 1 second stands at 0.5
        // when it is killed.
        Run(seconds: 0.5f);
        timer.Kill();
        Run(seconds: 2);

        Assert.False(called);
    }

    [Fact]
    public void There_is_one_wait_object_for_each_duration()
    {
        Assert.Same(CommonQuorvel.GetWait(0.5f), CommonQuorvel.GetWait(0.5f));
        Assert.NotSame(CommonQuorvel.GetWait(0.5f), CommonQuorvel.GetWait(0.25f));
    }

    [Fact]
    public void The_main_camera_is_kept_until_it_is_destroyed()
    {
        Assert.Null(CommonQuorvel.Camera);
        Camera first = PlaceMainCamera(default, Vector3.UnitZ);
        Assert.Same(first, CommonQuorvel.Camera);

        // Disabling is not enough to replace the first camera: the second is returned only once
        // the first is destroyed.
        first.Enabled = false;
        Camera second = PlaceMainCamera(default, Vector3.UnitZ);
        Assert.Same(first, CommonQuorvel.Camera);

        first.SceneObject.DestroyNow();
        Assert.Same(second, CommonQuorvel.Camera);
    }
}
