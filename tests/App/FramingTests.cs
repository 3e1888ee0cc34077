/*
 * Checks where the camera stands: at the opening of a level, while cubes lie scattered, and once
 * the picture is finished. Each test sets the screen size first, opens a level, lets the scene run
 * until the view has settled, and then projects world points to the screen. The helpers at the end
 * hold the shared measure: `Edges` reads how high a display element reaches, and `InRoom` tells
 * whether a point is seen between two such heights. A point must be tested while the camera still
 * stands as it did for the measurement.
 */
using MosaicRoll.App;
using Quorvel;

namespace MosaicRoll.Tests.App;

public sealed class FramingTests : GameTest
{
    /// <summary>
    /// Gives two cases a level, one upright and one wide, so a level added to the shipped list is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<int, int, int> EveryLevelInBothShapes()
    {
        TheoryData<int, int, int> cases = [];
        for (int level = 0; level < Levels.Count; level++)
        {
            cases.Add(level, 540, 960);
            cases.Add(level, 1200, 600);
        }
        return cases;
    }

    [Theory, MemberData(nameof(EveryLevelInBothShapes))]
    public void Every_level_opens_on_its_whole_empty_picture_below_the_top_bar(int level, int width, int height)
    {
        // The size is set before the level opens, so the opening view is already made for this
        // shape.
        Screen.Resize(width, height);
        Open(level);
        Run(1.5f);
        Draw($"level{level + 1}-{width}x{height}");

        // The first two levels have a note under the top bar, until the player first steers.
        float top = Scene.Find("Note") is null ? BottomOf("Level") : Math.Min(BottomOf("Level"), BottomOf("Note"));
        Assert.All(Scene.FindAll<PixelTile>(), tile => AssertInRoom(tile.Transform.Position, 0, top));
    }

    [Theory]
    [InlineData(4, 540, 960)]
    [InlineData(8, 540, 960)]
    [InlineData(10, 540, 960)]
    [InlineData(10, 1200, 600)]
    public void An_empty_ball_draws_the_view_back_to_the_last_cubes_and_one_with_a_cube_brings_it_in(int level, int width, int height)
    {
        Screen.Resize(width, height);
        Open(level);
        Run(2);
        List<MyCube> cubes = Scene.FindAll<MyCube>();
        // Five cubes are kept: the first for the ball, three strays that bound the view, and one
        // to be moved about later. The others are destroyed, since a cube left elsewhere could
        // widen the view as well.
        MyCube[] strays = [cubes[1], cubes[2], cubes[3]];
        MyCube kicked = cubes[4];
        foreach (MyCube cube in cubes[5..])
            cube.SceneObject.Destroy();
        Step();

        // The ball takes a cube in the middle of the field. Three lie at the rim, behind and on the left, and one among them.
        var plan = new LevelPlan(Levels[level], StickBall.I);
        // The offsets below are shares of this radius. (-0.6, -0.8) and (0.8, -0.6) have length 1
        // and so lie right on it, while (-0.8, -0.2) lies at 0.82 and the kicked cube at 0.54,
        // nearer the middle than the strays.
        float rim = plan.FieldRadius - 0.3f;
        (cubes[0].Transform.Position, StickBall.I.Transform.Position) = (new(0, 0.2f, 0), new(0, StickBall.BareRadius, 0));
        strays[0].Transform.Position = new(-rim * 0.6f, 0.2f, -rim * 0.8f);
        strays[1].Transform.Position = new(rim * 0.8f, 0.2f, -rim * 0.6f);
        strays[2].Transform.Position = new(-rim * 0.8f, 0.2f, -rim * 0.2f);
        kicked.Transform.Position = new(-rim * 0.2f, 0.2f, -rim * 0.5f);
        Input.PostKey(Key.Up, down: true);
        Step();
        Input.PostKey(Key.Up, down: false);
        Run(3);
        Transform view = Scene.Find("Play camera")!.Transform;
        // The camera's distance with one cube on the ball is kept as the measure for the close
        // view, to which the last step must return.
        float near = view.LocalPosition.Length();
        Assert.Single(StickBall.I.cubesList);

        // Over a tile of its colour, the ball lets its one cube go.
        Color carried = StickBall.I.cubesList[0].Get<MyCube>()!.color;
        // `tileList` holds the tiles still empty, so this finds one that can take the carried
        // cube. The ball is set down on it at its bare radius, and must be empty after the run.
        Vector3 tile = PixelMapCreater.I.tileList.Find(tile => tile.color == carried)!.Transform.Position;
        StickBall.I.Transform.Position = tile with { Y = StickBall.BareRadius };
        Run(3);
        Draw($"level{level + 1}-{width}x{height}-strays");
        Assert.Empty(StickBall.I.cubesList);
        Assert.All(strays, cube => AssertInRoom(cube.Transform.Position, 0, BottomOf("Level")));

        // A cube that is knocked out of sight meanwhile is followed, wherever it lands.
        float before = view.LocalPosition.Length();
        // Tries 16 spots on the rim, 22.5 degrees apart, and takes the first that is out of sight;
        // i = 4, for instance, is the spot straight along positive Z. `First` throws if all of
        // them are seen, so the case needs a view that leaves part of the rim out.
        Vector3 far = Enumerable.Range(0, 16).Select(i => new Vector3(MathF.Cos(i * MathF.Tau / 16), 0, MathF.Sin(i * MathF.Tau / 16)))
            .Select(way => (way * rim) with { Y = 0.2f }).First(spot => !InRoom(spot, 0, BottomOf("Level")));
        Vector3 back = kicked.Transform.Position;
        kicked.Transform.Position = far;
        Run(3);
        Assert.All([.. strays, kicked], cube => AssertInRoom(cube.Transform.Position, 0, BottomOf("Level")));

        // Put back, it lets the view come in again as far as the cubes that have lain still all the while.
        kicked.Transform.Position = back;
        Run(3);
        Assert.All([.. strays, kicked], cube => AssertInRoom(cube.Transform.Position, 0, BottomOf("Level")));
        // The distance may differ by 2 percent: if it was 20 before, anything from 19.6 to 20.4
        // passes. A view that stayed drawn back for the returned cube would fail here.
        Assert.Equal(before, view.LocalPosition.Length(), tolerance: 0.02f * before);

        // Setting the ball down on a stray gives it one cube again. It now stands in another place
        // than when `near` was taken, so the distances are compared and not the positions.
        StickBall.I.Transform.Position = strays[0].Transform.Position with { Y = StickBall.BareRadius };
        Run(3);
        Assert.Single(StickBall.I.cubesList);
        Assert.Equal(near, view.LocalPosition.Length(), tolerance: 0.05f * near);
    }

    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(2, 540, 960)]
    [InlineData(4, 540, 960)]
    [InlineData(4, 1200, 600)]
    [InlineData(17, 360, 640)]
    [InlineData(64, 540, 960)]
    [InlineData(64, 1200, 600)]
    public void The_finished_picture_is_framed_whole_between_the_top_bar_and_the_end_panel(int side, int width, int height)
    {
        Screen.Resize(width, height);
        Color[] colors = [Color.Red, Color.Blue, Color.Green];
        // Adding x and twice y, modulo 3, gives neighbours different colours both across and up:
        // (0, 0) is red, (1, 0) blue and (0, 1) green. A tile drawn one place off would therefore
        // show the wrong colour.
        var level = new Level($"{side} by {side}", new Texture(side, side, (x, y) => colors[(x + 2 * y) % colors.Length]));
        MosaicRoll.App.Game.Start([level]);
        Step(2);
        // Pictures of up to 16 tiles are really played to the end. For the larger ones, up to 4096
        // tiles, the event that ends the level is raised directly, so their tiles need not carry
        // cubes and their colours are not checked below.
        if (side <= 4)
        {
            // The bot cannot tell a cube that has yet to land from one that it may catch.
            Run(1);
            Play(new Bot());
        }
        else
            EventManager.GameType.Raise(false);

        Run(5);
        Texture finished = Draw($"finished-{side}x{side}-{width}x{height}");

        Assert.True(Scene.Find("End panel")!.IsActive);
        // The free room reaches from the upper edge of the end panel to the lower edge of the top
        // bar, so both are read after the run, when the panel is up.
        var (bottom, top) = (TopOf("End panel"), BottomOf("Level"));
        List<PixelTile> tiles = Scene.FindAll<PixelTile>();
        foreach (PixelTile tile in tiles)
        {
            // These are four corners of a box one tile wide and one tile high, two at its foot and
            // two at its top, on crossing diagonals. Testing corners and not middles catches a
            // picture whose outermost cubes are cut off.
            foreach (Vector3 corner in new Vector3[] { new(-1, 0, -1), new(1, 0, 1), new(-1, 2, 1), new(1, 2, -1) })
                AssertInRoom(tile.Transform.Position + corner * LevelPlan.TileSize / 2, bottom, top);
            if (side <= 4)
                AssertNear(tile.color, ColorAt(finished, tile.Transform.Position + new Vector3(0, LevelPlan.TileSize, 0)), 0.15f);
        }

        // A large picture fills the room from side to side or from top to bottom.
        Vector2 across = Camera.Main!.WorldToScreen(tiles[^1].Transform.Position).AsVector2()
            - Camera.Main.WorldToScreen(tiles[0].Transform.Position).AsVector2();
        // The span runs between the middles of the first and last tiles, so it misses one tile's
        // width: at 17 a side it covers about 16/17 of the picture. That is why the limit stands
        // well below 1 and small pictures are left out.
        if (side > 16)
            Assert.True(Math.Max(across.X / Screen.Width, across.Y / (top - bottom)) > 0.8f, $"The picture spans only {across}.");
    }

    static float BottomOf(string element) => Edges(element).Bottom;

    static float TopOf(string element) => Edges(element).Top;

    /// <summary>
    /// Takes the corners of the element's own rectangle to world space, where display heights can
    /// be compared directly with the screen heights from the camera. The element must exist, or the
    /// lookup fails.
    /// </summary>
    static (float Bottom, float Top) Edges(string element)
    {
        SceneObject found = Scene.Find(element)!;
        Rect area = found.Get<RectTransform>()!.Area;
        return (found.Transform.ToWorldPoint(new(area.Min, 0)).Y, found.Transform.ToWorldPoint(new(area.Max, 0)).Y);
    }

    static void AssertInRoom(Vector3 point, float bottom, float top) =>
        Assert.True(InRoom(point, bottom, top),
            $"{point} is seen at {Camera.Main!.WorldToScreen(point).AsVector2()}, outside {Screen.Width} across and {bottom} to {top} up.");

    static bool InRoom(Vector3 point, float bottom, float top)
    {
        // The depth has to be positive too, because a point behind the camera can project to a
        // place within the screen.
        Vector3 seen = Camera.Main!.WorldToScreen(point);
        return seen.X >= 0 && seen.X <= Screen.Width && seen.Y >= bottom && seen.Y <= top && seen.Z > 0;
    }
}
