/*
 * Tests the steps that fit a tile mesh to any hexagon: reading the outline of a mesh, laying an
 * outline from a sphere flat, putting its corners in matching order and warping the vertices and
 * normals. Most expected values come from Hexagon, whose corners run counter-clockwise from the
 * top, and corner i of one outline always answers to corner i of the other. One test runs the
 * steps in sequence on the tiles of a real HexSphere.
 */
using Quorvel;
using Quorvel.HexSphere;
using static MosaicRoll.Tests.Geometry.GeometryChecks;

namespace MosaicRoll.Tests.Geometry;

public sealed class HexOutlineTests : SceneTest
{
    /// <summary>
    /// Half the width of a pointy-top hexagon of radius 1, cos 30°.
    /// </summary>
    const float HalfWidth = 0.8660254f;

    /// <summary>
    /// An uneven outline away from the origin, listed in the same direction as Hexagon and also
    /// from its top corner.
    /// </summary>
    static readonly Vector3[] Crooked =
        [new(5.3f, 0, 2), new(3.5f, 0, 1.2f), new(3.2f, 0, -0.6f), new(4.8f, 0, -1.5f), new(6.4f, 0, -0.9f), new(6.9f, 0, 0.7f)];

    [Fact]
    public void Outline_and_rectangle_are_read_from_vertices_in_any_order()
    {
        // The prism repeats its corners at two heights and adds the middle of the top, so the
        // outline has to be picked out of 54 shuffled vertices.
        var mesh = new Mesh { Vertices = Prism(Hexagon(), 1).Vertices.Shuffle() };
        Vector3[] rectangle = [new(-HalfWidth, 0, 1), new(-HalfWidth, 0, -1), new(HalfWidth, 0, -1), new(HalfWidth, 0, 1)];

        AssertAllNear(Hexagon(), HexHelper.GetHexFromMesh(mesh));
        AssertAllNear(rectangle, mesh.GetCubeFromMesh());
        AssertAllNear(rectangle, HexHelper.GetCubeFromHex(Hexagon()));
    }

    [Fact]
    public void An_outline_on_a_sphere_is_laid_flat_at_the_origin_in_its_own_shape()
    {
        // The axis is level, so this is the shortest turn from straight up. Undoing it by the
        // shortest way gives the hexagon back without a twist.
        Quaternion tilt = Quaternion.AroundAxis(new(1, 0, 2), 130);

        AssertAllNear(Hexagon(), HexHelper.HexMoveToPlane([.. Hexagon().Select(corner => tilt * (corner + Vector3.UnitY * 5))]));
    }

    [Fact]
    public void An_outline_is_restarted_at_the_old_first_corner_or_else_reversed()
    {
        Vector3[] old = Hexagon(), shifted = [.. old[2..], .. old[..2]];

        Assert.Equal(old, HexHelper.OrderHexPoints(shifted, old));
        // Against the old direction the list is only turned round. It then starts at old corner 2
        // and not at the old first corner.
        Assert.Equal(shifted, HexHelper.OrderHexPoints([.. Enumerable.Reverse(shifted)], old));
        // Both points are 1 away, and on such a tie the later index wins.
        Assert.Equal(1, HexHelper.ClosePoint([Vector3.UnitX, -Vector3.UnitX, new(9)], Vector3.Zero));
        // Corner 3 is the nearest, but at this distance the search accepts none and falls back to
        // 0.
        Assert.Equal(0, HexHelper.ClosePoint(old, new(0, 0, -20000)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.4f)]
    public void Warping_a_mesh_to_its_own_outline_changes_nothing(float radius)
    {
        // The warp changes the mesh in place, so a second, equal prism keeps the values to compare
        // with.
        Mesh mesh = Prism(Hexagon(radius), 1), before = Prism(Hexagon(radius), 1);

        HexHelper.WarpHexMesh(mesh, HexHelper.GetHexFromMesh(mesh));

        AssertAllNear(before.Vertices, mesh.Vertices);
        AssertAllNear(before.Normals, mesh.Normals);
    }

    [Fact]
    public void A_warped_rim_lands_on_the_new_outline_and_keeps_its_height()
    {
        var mesh = new Mesh { Vertices = [.. Rim(Hexagon())] };

        HexHelper.WarpHexMesh(mesh, Crooked);

        AssertAllNear([.. Rim(Crooked)], mesh.Vertices);

        // Two vertices for each edge, at its start and 0.3 along it, with the share as height. A
        // warp that keeps proportions takes the second to 0.3 along the new edge, still at height
        // 0.3.
        static IEnumerable<Vector3> Rim(Vector3[] outline) =>
            from edge in Edges(outline)
            from share in new[] { 0, 0.3f }
            select Vector3.Lerp(edge.From, edge.To, share) with { Y = share };
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(15, 0.1f)]
    public void A_tile_mesh_can_be_fitted_to_every_hexagon_of_a_sphere_however_small(int divisions, float hexSize)
    {
        var sphere = new HexSphere();
        sphere.HexSphereBuild(5, divisions, hexSize);

        // The sphere also has tiles without six edges, which these helpers do not fit.
        Assert.All(sphere.Tiles.Where(tile => tile.edgeCount == 6), tile =>
        {
            Vector3[] flat = HexHelper.HexMoveToPlane([.. tile.Points.Select(corner => corner.Position)]);
            // Starts the outline at the corner nearest the top of the unit hexagon, so that the
            // mesh is not twisted when corners are paired.
            Vector3[] outline = HexHelper.OrderHexPoints(flat, Hexagon());
            var mesh = new Mesh { Vertices = Hexagon() };

            HexHelper.WarpHexMesh(mesh, outline);

            AssertAllNear(outline, mesh.Vertices);
        });
    }

    [Fact]
    public void Normals_turn_with_the_warp()
    {
        Quaternion turn = Quaternion.AroundAxis(Vector3.UnitY, 40);
        Mesh mesh = Prism(Hexagon(), 1);
        Vector3[] turned = Array.ConvertAll(mesh.Normals, normal => turn * normal);

        HexHelper.WarpHexMesh(mesh, Array.ConvertAll(Hexagon(), corner => turn * corner));

        AssertAllNear(turned, mesh.Normals);
    }

    [Fact]
    public void A_quad_with_no_parallel_edges_maps_corner_to_corner()
    {
        // No two edges of the source are parallel, so a mapping that works only for rectangles or
        // trapezoids would miss the corners.
        Vector3[] from = Crooked[..4], to = Hexagon(3)[1..5];

        AssertAllNear(to, Array.ConvertAll(from, corner => HexHelper.QuadMove(corner, from, to)));
    }

    /// <summary>
    /// Order and number must agree as well as position, since the arrays are compared pair by pair.
    /// </summary>
    static void AssertAllNear(Vector3[] expected, Vector3[] actual) =>
        Assert.Equal(expected, actual, (a, b) => Vector3.Distance(a, b) < 1e-3f);
}
