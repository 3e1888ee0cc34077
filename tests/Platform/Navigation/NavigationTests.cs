/*
 * Checks nearest-point queries, path finding and agent movement on small meshes of flat quads.
 * Ground and Quad build the surfaces and Walker sends off an agent at speed 2. Trail steps the
 * scene until the agent stands still and returns the places it passed, the last being where it
 * stopped. Expected routes and times follow from the corners of the quads.
 */
using Quorvel;

namespace MosaicRoll.Tests.Platform;

public class NavigationTests : SceneTest
{
    [Fact]
    public void The_nearest_point_respects_distance_and_areas()
    {
        Ground(0, 0, 2, 2);
        // One area for each of the quad's two triangles.
        Ground(2, 0, 4, 2).Areas = [3, 3];

        AssertNear(new(3, 0, 0.5f), Navigation.NearestPoint(new(3, 1, 0.5f), 2)!.Value);
        // Mask 1 leaves out area 3, so the answer is the edge of the first quad, about 1.41 away.
        // That is also why a reach of 1.2 finds nothing below.
        AssertNear(new(2, 0, 0.5f), Navigation.NearestPoint(new(3, 1, 0.5f), 2, areaMask: 1)!.Value);
        AssertNear(Vector3.Zero, Navigation.NearestPoint(new(-1, 0, -1), 2)!.Value);
        Assert.Null(Navigation.NearestPoint(new(3, 1, 0.5f), 1.2f, areaMask: 1));
    }

    [Fact]
    public void An_agent_takes_the_shortest_way_round_a_bend_at_its_speed()
    {
        Ground(0, 0, 2, 6);
        Ground(2, 4, 6, 6);
        NavigationAgent agent = Walker(new(1, 0, 0), new(6, 0, 5));

        Run(seconds: 1);
        // The way bends at the inner corner (2, 0, 4), so the first leg runs along (1, 0, 4).
        AssertNear(new Vector3(1, 0, 4).Normalized() * 2, agent.Velocity);
        AssertNear(agent.Velocity / 2, agent.Transform.Forward);

        // Both legs are √17 long. At speed 2 the whole way takes √17 seconds, of which one has
        // already passed.
        Assert.Equal(MathF.Sqrt(17), 1 + RunUntil(() => agent.Velocity == Vector3.Zero), tolerance: 0.05f);
        AssertNear(new(6, 0, 5), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_reaches_the_floor_above_it_by_the_ramp()
    {
        Ground(0, 0, 4, 4);
        Ground(0, 2, 4, 4).Transform.Position = new(0, 3, 0);
        // Each ramp meets only half of the landing's edge, and this one half of the lower floor's,
        // so triangles must link across partly shared edges.
        Quad(new(4, 0, 0), new(4, 0, 2), new(8, 1.5f, 2), new(8, 1.5f, 0));
        Ground(8, 0, 10, 4).Transform.Position = new(0, 1.5f, 0);
        Quad(new(4, 3, 2), new(4, 3, 4), new(8, 1.5f, 4), new(8, 1.5f, 2));
        NavigationAgent agent = Walker(new(1, 0, 3), new(1, 3, 3));

        List<Vector3> trail = Trail(agent);

        AssertNear(new(1, 3, 3), trail[^1]);
        // The goal is straight overhead, but the way leads up one ramp to the landing at x = 8 and
        // back up the other.
        Assert.InRange(trail.Max(point => point.X), 7, 8.1f);
        Assert.All(trail, point => Assert.NotNull(Navigation.NearestPoint(point, 0.01f)));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(30, 1)]
    public void An_agent_keeps_its_radius_from_an_obstacle_that_is_moved_into_its_way(float degrees, float radius)
    {
        Ground(-6, -6, 6, 6);
        // The crate starts beyond the ground, so the agent sets out straight and must find a new
        // way once it is moved.
        NavigationObstacle crate = Place(new NavigationObstacle { Size = new(1, 1, 4) }, new(0, 0, 20));
        crate.Transform.EulerAngles = new(0, degrees, 0);
        NavigationAgent agent = Walker(new(-5, 0, 0), new(5, 0, 0));
        agent.Radius = radius;
        Run(seconds: 0.5f);

        crate.Transform.Position = Vector3.Zero;
        List<Vector3> trail = Trail(agent);

        AssertNear(new(5, 0, 0), trail[^1]);
        // In the crate's own space its half sizes are 0.5 and 2. With a radius of 0.5 the agent
        // must be at least 1 away along X or 2.5 along Z.
        Assert.All(trail.Select(crate.Transform.ToLocalPoint),
            point => Assert.True(MathF.Abs(point.X) >= 0.5f + radius || MathF.Abs(point.Z) >= 2 + radius));
    }

    [Fact]
    public void An_agent_waits_at_a_wall_however_often_it_is_sent_on_until_the_wall_is_gone()
    {
        Ground(-6, -20, 6, 20);
        NavigationObstacle wall = Place(new NavigationObstacle { Size = new(1, 1, 40) });
        NavigationAgent agent = Walker(new(-2, 0, -10), default);
        for (int frame = 0; frame < 900; frame++)
        {
            agent.Destination = new(1.5f, 0, 10);
            Step();
        }
        // The wall's face is at -0.5 and the agent's radius keeps it another 0.5 away.
        Assert.Equal(-1, agent.Transform.Position.X, tolerance: 0.02f);

        wall.SceneObject.Destroy();
        Step();
        // The destination is not set again, so the agent must set off by itself when the wall is
        // gone.
        AssertNear(new(1.5f, 0, 10), Trail(agent)[^1]);
    }

    [Fact]
    public void Random_points_lie_on_the_mesh_and_an_agent_walks_to_its_own()
    {
        Ground(10, 10, 20, 20);
        NavigationAgent agent = Place(new NavigationAgent(), new(15, 0, 15)), lost = Place(new NavigationAgent(), new(90, 0, 0));

        Vector3[] points = [.. Enumerable.Range(0, 50).Select(_ => CommonQuorvel.RandomNavigationMeshPosition())];
        Assert.All(points, point => Assert.NotNull(Navigation.NearestPoint(point, 0.001f)));
        // The quad is split along x = z, so two distinct answers show that both triangles were
        // picked.
        Assert.Equal(2, points.DistinctBy(point => point.X > point.Z).Count());

        Vector3 goal = agent.RandomNavigationMeshLocation();
        Assert.InRange(Vector3.Distance(goal, new(15, 0, 15)), 0.01f, 3);
        // Asking for a location also sends the agent there. The one with no mesh in reach gets
        // zero and keeps its destination.
        AssertNear(goal, Trail(agent)[^1]);

        Assert.Equal(Vector3.Zero, lost.RandomNavigationMeshLocation());
        Assert.Equal(Vector3.Zero, lost.Destination);
    }

    static NavigationSurface Ground(float left, float near, float right, float far) =>
        Quad(new(left, 0, near), new(left, 0, far), new(right, 0, far), new(right, 0, near));

    static NavigationSurface Quad(params Vector3[] corners) =>
        Place(new NavigationSurface { Vertices = corners, Indices = [0, 1, 2, 0, 2, 3] });

    static NavigationAgent Walker(Vector3 from, Vector3 to) => Place(new NavigationAgent { Speed = 2, Destination = to }, from);

    static List<Vector3> Trail(NavigationAgent agent)
    {
        List<Vector3> trail = [];
        // An agent that has not yet been stepped has no velocity, and RunUntil would take it as
        // arrived.
        Step();
        RunUntil(() =>
        {
            trail.Add(agent.Transform.Position);
            return agent.Velocity == Vector3.Zero;
        }, atMostSeconds: 20);
        return trail;
    }
}
