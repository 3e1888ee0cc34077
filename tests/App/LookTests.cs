/*
 * Checks what is really drawn by reading colours out of rendered pictures, besides the shape of
 * the floor mesh and the flight of cubes during a dig. `Shows` is the shared measure: it projects
 * a point above a tile with the current camera and compares the colour found there. A picture must
 * therefore be tested before the camera moves on from where it was drawn.
 */
using MosaicRoll.App;

namespace MosaicRoll.Tests.App;

public sealed class LookTests : GameTest
{
    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(4, 540, 960)]
    [InlineData(2, 1200, 700)]
    [InlineData(9, 400, 1000)]
    [InlineData(10, 540, 960)]
    public void The_picture_is_in_sight_at_the_start_and_whole_upright_and_uncovered_at_the_end(int level, int width, int height)
    {
        Screen.Resize(width, height);
        Open(level);
        Run(1.5f);
        Texture start = Draw($"level{level + 1}-start");
        List<PixelTile> tiles = Scene.FindAll<PixelTile>();
        Color empty = Scene.Find("Tile floor")!.Get<Renderer>()!.SharedMaterial.Color;
        // An empty tile shows the floor's colour. A fifth of the tiles may fail this, so a few
        // things standing in front of the picture do no harm.
        Assert.True(tiles.Count(tile => Shows(start, tile, rise: 0.25f, empty)) > 0.8f * tiles.Count);

        // The bot plays at the default size, and the tested shape comes back before the end is
        // drawn. The play is thus the same for each shape, and the resize itself must reframe the
        // view.
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        var bot = new Bot(load: tiles.Count / 2);
        // Stops once more than a quarter of the tiles are filled: with 100 tiles, when 74 are
        // left.
        Play(bot, until: () => PixelMapCreater.I.tileList.Count < 0.75f * tiles.Count);
        Draw($"level{level + 1}-delivering");
        Play(bot);
        Screen.Resize(width, height);
        Run(1.2f);
        Draw($"level{level + 1}-confetti");
        AdmirePicture();

        Texture end = Draw($"level{level + 1}-end");
        Assert.All(tiles, tile => Assert.True(Shows(end, tile, rise: 0.45f, tile.color)));
        Vector3 first = Camera.Main!.WorldToScreen(tiles[0].Transform.Position);
        // The last tile must lie to the right of the first, and positive Z must lead up the
        // screen, which rules out a picture that is mirrored or upside down.
        Assert.True(Camera.Main.WorldToScreen(tiles[^1].Transform.Position).X > first.X);
        Assert.True(Camera.Main.WorldToScreen(tiles[0].Transform.Position + Vector3.UnitZ).Y > first.Y);
    }

    [Fact]
    public void The_tile_floor_lies_under_every_tile_and_nowhere_else()
    {
        Open(0);
        List<PixelTile> tiles = Scene.FindAll<PixelTile>();
        Transform floor = Scene.Find("Tile floor")!.Transform;
        Mesh mesh = floor.Get<MeshRenderer>()!.Mesh!;
        List<Rect> blocks = [];
        // Each block of the floor is a quad of four vertices of its own. Their least and greatest
        // corners give its rectangle in X and Z, whatever order they come in.
        for (int i = 0; i < mesh.Vertices.Length; i += 4)
        {
            var (min, max) = (mesh.Vertices[i], mesh.Vertices[i]);
            for (int c = i + 1; c < i + 4; c++)
                (min, max) = (Vector3.Min(min, mesh.Vertices[c]), Vector3.Max(max, mesh.Vertices[c]));
            blocks.Add(new(min.X, min.Z, max.X - min.X, max.Z - min.Z));
        }

        const float Spacing = LevelPlan.TileSize + PixelMapCreater.Grout;
        Assert.True(tiles.Count > 50);
        foreach (PixelTile tile in tiles)
        {
            Vector3 top = floor.ToLocalPoint(tile.Transform.Position + new Vector3(0, LevelPlan.TileSize / 2, 0));
            Assert.Equal(0, top.Y, tolerance: 1e-4f);
            Assert.Single(blocks, block => block.Contains(new(top.X, top.Z)));
        }
        // Each tile already lies on exactly one block. With the total area equal to that of the
        // tiles and their grout, no block can reach out under a place without a tile.
        Assert.Equal(tiles.Count * Spacing * Spacing, blocks.Sum(block => block.Width * block.Height), tolerance: 1e-3f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_dig_throws_cubes_into_the_air_and_the_box_then_tumbles_apart(int level)
    {
        Open(level);
        Run(0.5f);
        Draw($"level{level + 1}-boxes");
        var bot = new Bot();
        List<MyCube> cubes = Scene.FindAll<MyCube>();

        Play(bot, until: () => PlayerController.I.ifDiging);
        DigAble box = PlayerController.I.digObj!.Get<DigAble>()!;
        float digging = Time.Now;
        Play(bot, until: () => Time.Now > digging + 0.35f);
        Draw($"level{level + 1}-dig");
        Assert.True(cubes.Count(cube => cube.Transform.Position.Y > 3) >= 8);

        Play(bot, until: () => box.blastOnce);
        Assert.Equal(box.blastTime, Time.Now - digging, tolerance: 0.1f);
        Input.PostFocusLost();
        Run(0.4f);
        Draw($"level{level + 1}-tumbling");
        Run(2);
        Draw($"level{level + 1}-tumbled");
        List<SceneObject> rubble = box.cubeBoxList.FindAll(cube => cube.Get<Body>() is not null);
        // The strict comparison also fails when no cube has a body, because 0 is not greater than
        // 0. Lying below two cube sizes means that the box no longer stands as a stack.
        Assert.True(rubble.Count(cube => cube.Transform.Position.Y < 2 * Spawn.I.cubeSize) > 0.8f * rubble.Count);
    }

    static bool Shows(Texture picture, PixelTile tile, float rise, Color color)
    {
        // The rise chooses the height that is looked at. The bounds are tested first, so no colour
        // is read for a point off the screen.
        Vector3 top = tile.Transform.Position + new Vector3(0, rise, 0);
        return new Rect(0, 0, 1, 1).Contains(Camera.Main!.WorldToViewport(top).AsVector2())
            && Difference(ColorAt(picture, top), color) < 0.12f;
    }
}
