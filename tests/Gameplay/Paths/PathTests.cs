/*
 * Checks how PathBuilder turns child markers into a path, and how PathNewFollower travels along a
 * path held by a PathHolder. The builder tests run in editing mode, where SetPoints creates or
 * removes markers and Build then makes the path. The follower tests use Launch, which takes a
 * follower from a pool onto a straight road of 10 units; it covers 5 units a second, so expected
 * places follow from the running time.
 */
using Quorvel;

namespace MosaicRoll.Tests.Gameplay;

public sealed class PathTests : SceneTest
{
    static readonly Vector3 End = new(10, 0, 0);

    [Theory]
    [InlineData(0, "Points less 2", "No point in child")]
    [InlineData(1, "Points less 2")]
    public void Too_few_markers_build_no_path(int points, params string[] messages)
    {
        using IDisposable editing = Engine.BeginEditing();
        PathBuilder builder = Place(new PathBuilder { points = 3 });
        // Three markers are made first, so the second call has to remove the surplus and not just
        // create too few.
        builder.SetPoints();

        builder.points = points;
        builder.SetPoints();
        builder.Build();

        Assert.Equal(points, builder.SceneObject.GetAllInChildren<TargetPose>().Count);
        Assert.Null(builder.pathComponent!.Path);
        Assert.Equal(messages.Select(text => text.AddColor(Color.Red)), Logged);
    }

    [Fact]
    public void The_builder_lays_a_path_through_its_markers_and_moves_to_the_origin_without_them()
    {
        using IDisposable editing = Engine.BeginEditing();
        PathBuilder builder = Place(new PathBuilder { points = 3 }, new(5, 0, 0));
        builder.SetPoints();
        Vector3[] places = [new(1, 0, 0), new(4, 2, 3), new(9, 0, 1)];
        for (int i = 0; i < places.Length; i++)
            builder.Transform.Children[i].Position = places[i];

        builder.Build();

        BezierPath path = builder.Get<PathHolder>()!.Path!;
        // The builder starts at x = 5 and moves to the origin, while the markers must keep their
        // places in the world.
        Assert.Equal(Vector3.Zero, builder.Transform.Position);
        Assert.Equal(places, builder.Transform.Children.ToArray().Select(marker => marker.Position));
        // Looks up the nearest distance along the path and back; landing on the marker again shows
        // that the path passes through it.
        Assert.All(places, place => AssertNear(place, path.PointAt(path.ClosestDistance(place))));
    }

    [Fact]
    public void A_follower_reaches_the_end_on_time_and_goes_back_to_the_pool()
    {
        PathNewFollower follower = Launch(PathEnd.Stop);
        // Kept in a local, because the follower's own reference is null once it is back in the
        // pool.
        PathHolder road = follower.pathComponent!;

        Assert.Equal(2, RunUntil(() => !follower.SceneObject.ActiveSelf), 1.5f * Frame);
        // A pooled follower must be reset and must no longer listen to its road, or changes to
        // that road would still reach it.
        Assert.Equal((Vector3.Zero, false, null, 0),
            (follower.Transform.Position, follower.run, follower.pathComponent, road.Updated.Count));
        Assert.Single(DictPool.I.recycle[follower.Name]);
    }

    [Theory]
    [InlineData(PathEnd.Stop, 10, true)]
    [InlineData(PathEnd.Loop, 2.5f, false)]
    [InlineData(PathEnd.Reverse, 7.5f, false)]
    public void Past_the_end_a_follower_obeys_its_rule(PathEnd rule, float x, bool calledBack)
    {
        int calls = 0;
        PathNewFollower follower = Launch(rule);
        follower.callback = () => calls++;
        // 2.5 seconds make 12.5 units on a road of 10: Stop holds at 10, Loop wraps to 2.5 and
        // Reverse comes back to 20 - 12.5 = 7.5.
        Run(2.5f);

        AssertNear(new Vector3(x, 0, 0), follower.Transform.Position);
        AssertNear(Vector3.UnitX, follower.Transform.Forward);
        // With a callback set, a stopped follower keeps running and calls it more than once,
        // instead of going back to the pool.
        Assert.Equal((calledBack, true), (calls > 1, follower.run));
    }

    [Fact]
    public void A_follower_keeps_its_place_when_the_path_changes()
    {
        PathNewFollower follower = Launch(PathEnd.Stop);
        Run(1);
        follower.pathComponent!.Path = new([-End, End]);
        Run(0.2f);

        // After a second it stands at x = 5, which is 15 along the new path; 0.2 seconds add 1.
        // Had it kept its old distance of 5, it would end at x = -4.
        AssertNear(new Vector3(6, 0, 0), follower.Transform.Position);
    }

    static PathNewFollower Launch(PathEnd rule)
    {
        PathHolder road = Place(new PathHolder { Path = new([Vector3.Zero, End]) });
        var template = SceneObject.NewTemplate("Cart")
            .Add(new PathNewFollower { pathComponent = road, endOfPathInstruction = rule, run = true });
        return Place(new DictPool()).Create(template);
    }
}
