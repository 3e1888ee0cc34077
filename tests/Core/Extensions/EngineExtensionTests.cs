/*
 * Checks extension methods for movement, vectors, colours, numbers, collections and a repeating
 * callback. Most cases call a pure helper once and compare the result. The movement and callback
 * tests depend on frame time, so they Step first and then act or wait. Expected angles are in
 * degrees, with yaw measured from the Z axis towards X.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class EngineExtensionTests : SceneTest
{
    [Theory]
    [InlineData(0, 1, 0.5f, 10)]
    [InlineData(330, 1, 0.5f, 350)]
    [InlineData(0, 1, 4, 45)]
    [InlineData(30, -1, 0.5f, 10)]
    [InlineData(0, -1, 4, 315)]
    [InlineData(30, 0.04f, 0.5f, 15)]
    [InlineData(330, -0.04f, 2, 0)]
    public void Steering_leans_to_the_target_up_to_a_limit_and_straightens(float yaw, float targetX, float seconds, float expected)
    {
        Transform runner = new SceneObject("Runner").Transform;
        runner.EulerAngles = new(0, yaw, 0);

        for (int frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            runner.MoveRotate(new(targetX, 0, 0), Vector3.Zero);
        }

        Assert.Equal(expected, runner.EulerAngles.Y, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(0.3f, 0, 0, 0, 0)]
    [InlineData(30, 0, 0.5f, 0, 45)]
    [InlineData(18, 24, 10, 2.63f, 90)]
    public void A_classic_move_takes_a_full_step_and_looks_along_the_height_it_left(
        float x, float y, float smooth, float pitch, float yaw)
    {
        Transform mover = new SceneObject("Mover").Transform;
        var target = new Vector3(x, y, 0);
        Step();

        mover.ClassicMove(target, speed: 60, smooth);

        AssertNear(target.Normalized(), mover.Position);
        AssertNear(new(pitch, yaw, 0), mover.EulerAngles, 0.01f);
    }

    [Fact]
    public void Any_axis_can_be_pointed_at_a_place()
    {
        Transform turret = new SceneObject("Turret").Transform;
        (turret.Position, turret.EulerAngles) = (Vector3.One, new(20, 50, 10));

        turret.AxisLookAt(new(4, 1, 5), Vector3.UnitY);

        // The way from (1, 1, 1) to (4, 1, 5) is (3, 0, 4), which has length 5 and gives this
        // direction. A target at the turret's own place has no direction, so the rotation stays.
        AssertNear(new(0.6f, 0, 0.8f), turret.Rotation * Vector3.UnitY);
        Assert.Equal(turret.Rotation, turret.AxisLookAt(turret.Position, Vector3.UnitY));
    }

    [Fact]
    public void Points_numbers_and_colours_are_mapped()
    {
        AssertNear(new(-1, 0, 1), new Vector3(3, 7, 2).Rotate(new(2, 0, 2), 90));
        // The factor is not clamped: 1 + 9 × 2 = 19 lies beyond the far point.
        AssertNear(new(19, 0, 0), Vector3.UnitX.GetBetweenPoint(new(10, 0, 0), 2));
        // Halves go to the even digit, so 0.125 becomes 0.12 but 0.375 becomes 0.38.
        Assert.Equal(new(0.12f, 0.38f, -1.01f), new Vector3(0.125f, 0.375f, -1.006f).DecimalPlaces());
        // This mapping spreads -0.1 to 0.1 over the colour range, while ToNormalColor below does
        // the same for -1 to 1. Zero becomes 0.5 in both.
        Assert.Equal(new(1, 0, 0.5f), new Vector3(0.1f, -0.1f, 0).ToColor());
        AssertNear(new(0.1f, -0.1f, 0), new Color(1, 0, 0.5f).ToVector3());
        Assert.Equal(new(1, 0, 0.5f), new Vector3(1, -1, 0).ToNormalColor());
        Assert.Equal(new(1, -1, 0), new Color(1, 0, 0.5f).ToNormalVector3());
        // The second component is Y, or Z where Y is zero.
        Assert.Equal((new(1, 5), new(1, 2)), (new Vector3(1, 0, 5).ToV2YZ(), new Vector3(1, 2, 5).ToV2YZ()));
        Assert.Equal((0.5f, 6, 1), (6f.CountMinMaxP(2, 10), 0.5f.CountMinMax(2, 10), 0.5f.CountMinMax(-2, 4)));
        Assert.Equal(0.25f, 4.Progress(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vectors_multiply_alike_with_and_without_jobs(bool noJobs)
    {
        DoJob.NoJobs = noJobs;

        Assert.Equal(new(4, -10, 18), new Vector3(1, 2, 3).MultiplyVector3(new(4, -5, 6)));
    }

    [Fact]
    public void Collections_are_searched_and_turned_over()
    {
        List<string> list = ["a", "b", "a"];
        Queue<string> queue = list.ListToQueue();
        string?[,] grid = { { null, "x", "x" }, { "x", "x", "y" }, { "y", "x", "x" } };

        // GetOutLast takes the final "a" out of the list, so only a and b are logged, from back to
        // front. The queue was filled earlier and still holds three entries.
        Assert.Equal(("a", "a", "b"), (list.GetOutLast(), queue.GetToLast(), queue.LastOne()));
        list.Log();
        queue.Log();

        Assert.Equal(["b a ", "a a b "], Logged);
        // The grid is searched row by row, so the "y" at (1, 2) comes before the one at (2, 0).
        // Null is reported as not found although the first cell holds it.
        Assert.Equal(((1, 2), (-1, -1)), (grid.IndexOf("y"), grid.IndexOf(null)));
        Assert.True("b".Inside(list) && "c".Outside(list) && "c".Outside(queue));
    }

    [Fact]
    public void The_repeating_callback_runs_inside_frames_of_a_paused_game_and_never_after_a_cancel()
    {
        using var source = new CancellationTokenSource();
        List<int> threads = [];
        // With the game's time stopped, the callback can advance only if it waits in real time.
        // Three waits of 20 ms make 60, and the check for 45 leaves room for timer tolerance.
        Time.Scale = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Task timer = source.Callback(0.02f, () => threads.Add(Environment.CurrentManagedThreadId));
        StepUntil(() => threads.Count >= 3);
        Assert.True(clock.ElapsedMilliseconds >= 45);

        // Long enough for the next wait to end before the cancel.
        Thread.Sleep(60);
        int callsBefore = threads.Count;
        source.Cancel();
        StepUntil(() => timer.IsCanceled);
        // Equal lengths show that no call came after the cancel, and equal ids show that each call
        // ran on the thread that steps the frames.
        Assert.Equal(Enumerable.Repeat(Environment.CurrentManagedThreadId, callsBefore), threads);

        // Frames must be stepped while waiting, since the callbacks run inside them. The time
        // limit turns a hang into a failed assert.
        static void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            return condition();
        }, TimeSpan.FromSeconds(20)));
    }
}
