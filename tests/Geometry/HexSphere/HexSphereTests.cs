/*
 * Checks the hex sphere against slower or independent reckonings: counts worked out from the
 * fineness, neighbours found again by shared corners, and a plain scan beside the point cache.
 * HexSphereBuild replaces the tiles and mesh of the one sphere field, so a test must read its
 * results before it builds again. xUnit makes a new instance for each case, so no sphere carries
 * over between cases.
 */
using System.Globalization;
using Quorvel.HexSphere;
using GridPoint = Quorvel.HexSphere.Point;

namespace MosaicRoll.Tests.Geometry;

public sealed class HexSphereTests : SceneTest
{
    readonly HexSphere sphere = new();

    [Fact]
    public void Every_fineness_gives_twelve_pentagons_and_the_right_counts()
    {
        for (int d = 1; d <= 15; d++)
        {
            sphere.HexSphereBuild(10, d, 1);

            // For d = 2 this is 12 pentagons and 30 hexagons. The comparison is ordered, so the
            // pentagons must come first.
            int[] corners = [.. Enumerable.Repeat(5, 12), .. Enumerable.Repeat(6, 10 * d * d - 10)];
            MeshDetails mesh = sphere.MeshDetails!;
            Assert.Equal(corners, sphere.Tiles.Select(tile => tile.edgeCount));
            // Tiles share no vertices, hence 12 * 5 + 6 * (10d² - 10) = 60d². A tile of n corners
            // takes n - 2 triangles of three indices, so d = 1 gives 12 * 3 * 3 = 108.
            Assert.Equal((60 * d * d, 120 * d * d - 12), (mesh.Vertices.Count, mesh.Triangles.Count));
            // The counter has to restart with each build, as this sum holds nothing from earlier
            // rounds: d = 1 gives 12 + 60 + 120 = 192.
            Assert.Equal(12 + 20 * (2 * d + d * (d + 1) / 2) + 120 * d * d, GridPoint.IDList);
        }
        Assert.Equal(["Non mesh details", "20"], Logged[^2..]);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(10, 4)]
    [InlineData(0.6f, 3)]
    public void Full_sized_tiles_close_into_a_sphere_that_faces_outwards(float radius, int divisions)
    {
        sphere.HexSphereBuild(radius, divisions, 1);

        MeshDetails mesh = sphere.MeshDetails!;
        GeometryChecks.AssertClosedAndOutward(mesh.Triangles.Select(index => mesh.Vertices[index]));
        // The first build argument acts as a diameter: 10 puts the vertices 5 from the origin.
        Assert.All(mesh.Vertices, vertex => Assert.Equal(radius / 2, vertex.Length(), 1e-4f));
        Assert.Equal(mesh.Vertices.Count, mesh.Triangles.Distinct().Count());
        Assert.All(sphere.Tiles, tile => Assert.InRange(Vector3.Angle(tile.Center.Position, tile.Centroid), 0, 2));
    }

    [Fact]
    public void Neighbours_are_the_tiles_that_share_an_edge()
    {
        sphere.HexSphereBuild(10, 3, 1);

        // A tile shares five or six corners with itself, so asking for exactly two also leaves the
        // tile out of its own neighbours.
        Assert.All(sphere.Tiles, tile => Assert.Equal(
            sphere.Tiles.Where(other => SharedCorners(tile, other) == 2).Select(other => other.myCenterId).Order(),
            tile.NeighbourIds.Order()));

        static int SharedCorners(Tile a, Tile b) =>
            a.Points.Count(corner => b.Points.Exists(other => GridPoint.IsOverlapping(corner, other)));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 0.01f)]
    public void Tile_size_is_a_limited_share_of_the_full_tile(float hexSize, float share)
    {
        // Dividing by the share makes the tolerance relative: a size of 0 must give 0.95 to 1.05
        // hundredths of the full width.
        Assert.Equal(1, Width(hexSize) / Width(1) / share, 0.05f);

        float Width(float size)
        {
            // Tile 20 lies past the twelve pentagons, so a hexagon is measured.
            sphere.HexSphereBuild(10, 6, size);
            return Vector3.Distance(sphere.Tiles[20].Points[0].Position, sphere.Tiles[20].Centroid);
        }
    }

    [Fact]
    public void Too_few_divisions_are_rejected_and_the_last_build_stays()
    {
        sphere.HexSphereBuild(10, 1, 1);

        Assert.Throws<ArgumentOutOfRangeException>("divisions", () => sphere.HexSphereBuild(10, 0, 1));

        // The twelve tiles survive because the argument is checked before the old build is
        // cleared.
        Assert.Equal(12, sphere.Tiles.Count);
    }

    [Fact]
    public void The_point_cache_answers_as_a_scan_from_the_start_would()
    {
        var cache = new PointCache();
        List<GridPoint> scanned = [];
        for (int i = 0; i < 3000; i++)
        {
            // Crowded round whole coordinates, where the cache's cubes meet and a point often overlaps several.
            var point = new GridPoint(new Vector3(SharedRandom.Range(-1, 2), 0, 7) + SharedRandom.InsideUnitSphere * 4e-4f);
            // Find returns the earliest overlapping point, so the cache must prefer age to
            // nearness.
            GridPoint expected = scanned.Find(known => GridPoint.IsOverlapping(known, point)) ?? point;
            if (expected == point)
                scanned.Add(point);

            Assert.Same(expected, cache.FindOrAdd(point));
        }
        Assert.Equal(scanned, cache.Points);
    }

    [Fact]
    public void A_face_knows_its_corners_by_id_not_by_place()
    {
        GridPoint a = new(Vector3.UnitX), b = new(Vector3.UnitY), c = new(Vector3.UnitZ);
        var face = new Face(a, c, b, trackFaceInPoints: false);

        Assert.Empty(a.GetOrderedFaces());
        // The projected point has moved but keeps its id, so the face still takes it for a. A new
        // point at the same place is refused below.
        Assert.Equal([b, c], face.GetOtherPoints(a.ProjectToSphere(9, 1)));
        Assert.Throws<ArgumentException>(() => face.GetOtherPoints(new(a.Position)));
    }

    [Fact]
    public void A_point_is_written_the_same_in_every_language()
    {
        var point = new GridPoint(new(1.5f, 2, -3), "7", []);
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var written = (point.ToString(), point.ToJson());
        // Restored before the assertion, so that a mismatch can't leave the comma culture set.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(("1.5,2,-3", """{"x":1.5,"y":2,"z":-3, "guid":"7"}"""), written);
    }
}
