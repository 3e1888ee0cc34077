/*
 * Tests where HexMap puts its cells, which cells it calls neighbours, and how it replaces, copies
 * and removes them. Positions are compared with numbers worked out by hand, and neighbours with
 * the corners that cells share in world space.
 */
using Quorvel;

namespace MosaicRoll.Tests.Geometry;

public sealed class HexMapTests : SceneTest
{
    /// <summary>
    /// With pointy tops a column is 2 wide and even rows are shifted by 1, so (0, 0) is at x = 1
    /// and (1, 1) at x = 2. Flat tops shift even columns along z instead.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 1, 0)]
    [InlineData(false, 1, 1, 2, -1.73f)]
    [InlineData(true, 0, 0, 0, 1)]
    [InlineData(true, 1, 1, 1.73f, -2)]
    public void Cells_are_staggered_by_row_or_by_column(bool flatTopped, int column, int row, float x, float z)
    {
        var map = new HexMap { size = 1, isFlatTopped = flatTopped };

        Assert.Equal(new(x, 0, z), map.GetPositionForHexFromCoordinate(new(column, row), Vector3.Zero));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Neighbours_are_the_cells_that_really_touch(bool flatTopped)
    {
        HexMap map = new HexBoardFixture(new(4, 5), flatTopped).Map;
        // Negative places check that the stagger goes on correctly below zero. They bring the 4 ×
        // 5 = 20 cells to 23.
        map.BuildHex(-1, -1);
        map.BuildHex(0, -1);
        map.BuildHex(-1, 0);
        Transform[] cells = map.Transform.Children.ToArray();

        Assert.Equal(23, cells.Length);
        Assert.All(from a in cells from b in cells select (a, b), pair =>
            Assert.Equal(SharedCorners(pair.a, pair.b) == 2, map.CheckBAroundA(pair.a, pair.b)));

        static int SharedCorners(Transform a, Transform b) =>
            Corners(a).Count(p => Corners(b).Any(q => Vector3.Distance(p, q) < 0.05f));

        static IEnumerable<Vector3> Corners(Transform cell) =>
            GeometryChecks.Hexagon(2 / MathF.Sqrt(3)).Select(cell.ToWorldPoint);
    }

    [Fact]
    public void A_new_board_replaces_the_old_one_round_the_origin()
    {
        var board = new HexBoardFixture(new(5, 5));
        (board.Map.Transform.Position, board.Map.gridSize) = (new(9), new(3, 2));

        board.Map.CreateHexMap();
        // Gives the removed cells a frame to disappear before the children are counted.
        Step();

        Assert.Equal((6, 6), (board.Map.Grid.Count, board.Map.Transform.Children.Length));
        // Uncentred, the cell would be at x = 4, z = -1.73. Half the span of three columns and two
        // rows, 2 and 0.865, is taken off, and the board's own position of 9 plays no part.
        AssertNear(new(2, -1, -0.865f), board[2, 1].Position, 0.01f);
    }

    [Fact]
    public void A_copy_of_a_board_removes_its_own_cells()
    {
        var board = new HexBoardFixture(new(2, 2));
        HexMap copy = board.Map.Instantiate();

        copy.RemoveHex(1, 0);
        // A place outside the board is passed over without an error.
        copy.RemoveHex(7, 7);
        Step();

        Assert.Equal((3, 3), (copy.Grid.Count, copy.Transform.Children.Length));
        Assert.True(board[1, 0].IsAlive());
    }
}
