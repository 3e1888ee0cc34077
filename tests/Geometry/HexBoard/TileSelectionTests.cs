/*
 * Tests how pointer events become a chain of selected tiles on a 4 by 4 board. Point sends events
 * at the screen positions of tiles, and the results are read from the fixture's Chain and from
 * heard, which records the Before and After callbacks. The camera must be placed before the board
 * is asked for any screen position.
 */
namespace MosaicRoll.Tests.Geometry;

public sealed class TileSelectionTests : SceneTest
{
    readonly HexBoardFixture board;
    readonly List<string> heard = [];

    public TileSelectionTests()
    {
        // Further off than the everyday pointer ray reaches.
        PlaceMainCamera(new(0, 150, -20), Vector3.Zero);
        board = new(new(4, 4));
        board.Selector.Before = () => heard.Add("before");
        board.Selector.After = () => heard.Add("after");
    }

    [Fact]
    public void A_drag_offers_each_tile_with_the_last_one_from_the_press_until_the_release()
    {
        // Covers the whole board but is not on the tile layer, so the ray must pass through it.
        Place(new BoxCollider { Size = new(50, 1, 50) }, new(0, 5, 0));
        // This box is on the tile layer but is no tile, so it shields tile (1, 0) from the drag.
        Place(new BoxCollider(), board.TopOf(1, 0)).SceneObject.Layer = HexBoardFixture.TileLayer;

        // Only two tiles join. The move before the press does not count, (3, 3) does not touch (0,
        // 0), the screen corner has no tile, (1, 0) is shielded, and the release over (2, 1)
        // selects nothing although it touches (1, 1).
        Point(PointerAction.Move, board.OnScreen(3, 0));
        Point(PointerAction.Press, board.OnScreen(0, 0));
        Point(PointerAction.Move, board.OnScreen(3, 3));
        Point(PointerAction.Move, Vector2.Zero);
        Point(PointerAction.Move, board.OnScreen(1, 0));
        Point(PointerAction.Move, board.OnScreen(1, 1));
        Point(PointerAction.Release, board.OnScreen(2, 1));

        Assert.Equal([board[0, 0], board[1, 1]], board.Chain);
        Assert.Equal(["before", "after"], heard);
    }

    [Fact]
    public void A_click_within_one_frame_is_announced_but_selects_nothing()
    {
        // Posted without a step, so the press and the release arrive in the same frame.
        Input.Post(new(PointerEvent.Mouse, PointerAction.Press, board.OnScreen(0, 0)));
        Point(PointerAction.Release, board.OnScreen(0, 0));

        Assert.Equal(["before", "after"], heard);
        Assert.Empty(board.Chain);
    }

    [Fact]
    public void A_pause_ends_the_drag_for_good_and_hears_no_clicks()
    {
        Point(PointerAction.Press, board.OnScreen(0, 0));

        board.Selector.Pause.Value = true;
        Point(PointerAction.Release, board.OnScreen(1, 0));
        Point(PointerAction.Press, board.OnScreen(1, 0));
        // The release went unheard, but the drag must not resume here: no "after" follows and the
        // chain keeps its one tile.
        board.Selector.Pause.Value = false;
        Step();

        Assert.Equal(["before"], heard);
        Assert.Single(board.Chain);
    }

    [Fact]
    public void Without_the_layer_the_ray_only_logs_what_it_meets()
    {
        Place(new BoxCollider { Size = new(50, 1, 50) }, new(0, 5, 0));
        board.Selector.useLayer = false;

        Point(PointerAction.Press, board.OnScreen(0, 0));
        // Meets nothing, so the log keeps its single line.
        Point(PointerAction.Move, Vector2.Zero);

        Assert.Equal(["BoxCollider 2"], Logged);
        Assert.Empty(board.Chain);
    }
}
