/*
 * Checks BezierPath, which is asked for places by distance travelled, and PathHolder, which
 * announces a change of path. The path tests compare points and directions along a path with known
 * ones, and the holder test reads the path from inside the callback.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class BezierPathTests : SceneTest
{
    [Theory]
    [InlineData(PathEnd.Loop, 13, 3)]
    [InlineData(PathEnd.Loop, -1, 9)]
    [InlineData(PathEnd.Reverse, 13, 7)]
    [InlineData(PathEnd.Reverse, 23, 3)]
    [InlineData(PathEnd.Stop, 13, 10)]
    [InlineData(PathEnd.Stop, -1, 0)]
    public void The_end_rule_says_what_lies_beyond_a_straight_path_with_uneven_and_repeated_points(
        PathEnd end, float distance, float x)
    {
        // The path is 10 long. Distance 13 wraps to 3 in a loop, turns back to 7 in reverse and
        // stays at 10 when stopped; 23 in reverse is 3 into the next way out.
        var path = new BezierPath([Vector3.Zero, new(0.5f, 0, 0), new(0.5f, 0, 0), new(10, 0, 0)]);

        AssertNear(new Vector3(x, 0, 0), path.PointAt(distance, end));
        // The direction stays +X even where Reverse is on its way back.
        AssertNear(Vector3.UnitX, path.RotationAt(distance, end) * Vector3.UnitZ);
    }

    [Fact]
    public void A_bent_path_passes_its_points_at_even_speed_and_turns_smoothly()
    {
        const float Stride = 0.1f;
        Vector3[] points = [Vector3.Zero, new(0, 0, 3), new(10, 2, 3), new(10, 0, -4)];
        var path = new BezierPath(points);

        Assert.All(points, point => AssertNear(point, path.PointAt(path.ClosestDistance(point))));
        for (float distance = 0; distance + Stride < path.Length; distance += Stride)
        {
            Vector3 step = path.PointAt(distance + Stride) - path.PointAt(distance);
            // Equal distances must give nearly equal steps, so the curve's own parameter cannot be
            // used as the distance.
            Assert.Equal(Stride, step.Length(), 0.002f);
            Assert.InRange(Vector3.Angle(step, path.RotationAt(distance) * Vector3.UnitZ), 0, 6);
        }
    }

    [Fact]
    public void A_holder_announces_a_new_path_once_it_is_in_place()
    {
        PathHolder holder = Place(new PathHolder());
        List<float> lengths = [];
        // The callback reads the holder, so the new path must be set before the event is raised. A
        // single entry shows it was raised once.
        holder.Updated.Add(() => lengths.Add(MathF.Round(holder.Path!.Length)));

        holder.Path = new([Vector3.Zero, new(0, 4, 0)]);

        Assert.Equal([4], lengths);
    }
}
