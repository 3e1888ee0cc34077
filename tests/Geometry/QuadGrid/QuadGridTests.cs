/*
 * Checks the quad grid step by step through QuadGridFixture, then by its outcome: quads that tile
 * a hexagon without gaps, before and after relaxing. Merging is random, so those tests repeat many
 * rounds and assert rules that hold for any result rather than fixed layouts. Small hand-made
 * quads cover corner order and the relaxing forces, where exact numbers can be given.
 */
using static Quorvel.WaveFunctionCollapse;

namespace MosaicRoll.Tests.Geometry;

public sealed class QuadGridTests : SceneTest
{
    [Fact]
    public void Rings_run_counter_clockwise_and_each_triangle_shares_an_edge_with_the_next()
    {
        var grid = new QuadGridFixture(rings: 4, size: 6);

        Assert.Equal([1, 6, 12, 18], grid.Points.Select(ring => ring.Count));
        AssertNear(new(0.866f, 0, -0.5f), grid.Points[1][0].Position);
        AssertNear(new(1.732f, 0, 0), grid.Points[2][1].Position);
        // Ring r holds 6 * (2r - 1) triangles, because each of its six sides has r pointing one
        // way and r - 1 the other.
        Assert.Equal([6, 18, 30], grid.Triangles.Select(ring => ring.Count));
        Assert.All(grid.Triangles.SelectMany(GeometryChecks.Edges), pair =>
            Assert.Single(pair.From, edge => pair.To.Any(other => SameEdgeObj(edge, other))));
    }

    [Fact]
    public void Merging_uses_each_triangle_once_and_leaves_no_two_neighbours_single()
    {
        for (int round = 0; round < 30; round++)
        {
            var grid = new QuadGridFixture(rings: 3, size: 6);

            foreach (var (triangles, faces) in grid.Triangles.Zip(grid.Faces))
            {
                // A face is an array of edges, so its length less 2 is the number of triangles in
                // it: 1 for a triangle, 2 for a merged quad.
                Assert.Equal(triangles.Count, faces.Sum(face => face.Length - 2));
                // The sort is stable, so this holds whenever the quads precede the single
                // triangles, whatever their order within each kind.
                Assert.Equal(faces.OrderByDescending(face => face.Length), faces);
                // Unmerged triangles stay in the faces as the same arrays, so finding both of a
                // neighbouring pair means a possible merge was missed.
                Assert.DoesNotContain(GeometryChecks.Edges(triangles), pair =>
                    faces.Contains(pair.From) && faces.Contains(pair.To));
            }
        }
        Assert.Contains("头尾相连, 缺少一个点", Logged);
        Assert.Contains("Triangles not compare 2", Logged);
    }

    [Fact]
    public void Quads_cover_the_hexagon_exactly_whatever_its_size_and_place()
    {
        for (int round = 0; round < 40; round++)
        {
            float size = SharedRandom.Range(2f, 20f);
            var grid = new QuadGridFixture(rings: 4, size, SharedRandom.InsideUnitSphere with { Y = 0 } * 5);

            AssertCovers(grid, radius: size / 2);
        }
        Assert.Equal("Total ring: 6", Logged[^1]);
    }

    [Fact]
    public void A_quad_runs_counter_clockwise_from_the_top_even_when_rounding_parts_two_level_corners()
    {
        List<Transform> kite =
            CreatePoints([[new(0, 0, 0.5f), new(-0.43f, 0, 0.25f), new(-0.29f, 0, 0.006f), new(0, 0, 0.004f)]], null)[0];

        // The corners go in shuffled and must come out from the greatest z onwards. The last two
        // differ by only 0.002 in z, so rounding can part them and must not swap them.
        Assert.Equal(kite, GetPointInFace(MergePointsToCube([kite[2], kite[1], kite[3], kite[0]])));
    }

    [Fact]
    public void Relaxing_evens_the_quads_out_within_the_same_outline()
    {
        var grid = new QuadGridFixture(rings: 5, size: 6);
        // With five rings the outer one has 24 points, and splitting its edges adds 24 more, which
        // makes the 48 that must not move.
        Transform[] outline = [.. grid.Points[^1], .. grid.Added[^1]];
        Vector3[] outlineBefore = Array.ConvertAll(outline, point => point.Position);
        float skewBefore = Skew();

        grid.Relax(passes: 20, speed: 0.1f);

        AssertCovers(grid, radius: 4);
        Assert.Equal(48, outline.Length);
        Assert.Equal(outlineBefore, outline.Select(point => point.Position));
        Assert.InRange(Skew(), 0, skewBefore * 0.9f);

        // The mean squared deviation from a right angle, measured at the first corner of each
        // quad.
        float Skew() => grid.Outlines.Average(quad => MathF.Pow(Vector3.Angle(quad[1] - quad[0], quad[3] - quad[0]) - 90, 2));
    }

    [Fact]
    public void A_quad_pushes_its_corners_by_forces_worked_out_beforehand()
    {
        Transform[] corners = [.. CreatePoints([[new(0, 0, 2), new(-1, 0, 0), new(0, 0, -2), new(1, 0, 0)]], null)[0]];

        // Corner 3 is passed as the outer ring and therefore stays. Corner 0 moves by half of
        // (0.5, 0, -2): the full way to the centre plus a sideways push. Forces taken after a
        // corner had moved would give other numbers.
        RelaxFace([[ComparePointsToCube(corners)]], [[Vector3.Zero]], [[corners[3]]], [[]], speed: 0.5f);

        Vector3[] expected = [new(0.25f, 0, 1), new(-0.5f, 0, -0.25f), new(-0.25f, 0, -1), new(1, 0, 0)];
        Assert.Equal(expected, corners.Select(corner => corner.Position));
    }

    [Fact]
    public void A_new_cell_may_still_become_any_tile() => Assert.Equal([0, 1, 2], new WfcCell(3).tileIDs);

    static void AssertCovers(QuadGridFixture grid, float radius)
    {
        Assert.All(grid.Outlines, quad => Assert.True(quad.Length == 4 && Area(quad) > 0));
        // The areas are signed and each is positive, so their sum matches the hexagon only if gaps
        // and overlaps don't occur or cancel out exactly, which the edge counts below guard
        // against.
        Assert.Equal(1, grid.Outlines.Sum(Area) / Area(GeometryChecks.Hexagon(radius)), 2e-3f);

        // Quads meet along whole edges, so only those of the outline have no twin that runs the other way.
        HashSet<(Transform From, Transform To)> edges = [.. grid.Quads.SelectMany(ring => ring).SelectMany(quad => quad)];
        // Each quad adds four directed edges. Two quads that used one in the same direction would
        // merge in the set and lower the count.
        Assert.Equal(4 * grid.Outlines.Count, edges.Count);
        // Each outer edge is split in two, so four rings give 2 * 18 = 36 edges without a twin.
        Assert.Equal(2 * grid.Points[^1].Count, edges.Count(edge => !edges.Contains((edge.To, edge.From))));
        // Each point under the parent must start some edge, so none is left over unused.
        Assert.Equal(grid.Parent.Children.Length, edges.DistinctBy(edge => edge.From).Count());

        // Half the sum of cross products, positive for loops that run from x towards z: from (1,
        // 0, 0) to (0, 0, 1) adds 0.5.
        static float Area(Vector3[] loop) => GeometryChecks.Edges(loop).Sum(edge => Vector3.Cross(edge.To, edge.From).Y) / 2;
    }
}
