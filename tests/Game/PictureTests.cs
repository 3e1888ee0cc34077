/*
 * Checks the picture that the level fills in: how a texture becomes tiles and cubes, how tiles
 * claim cubes from a ball in reach, and how the last claim wins the level. Lay builds the picture
 * in one frame, after which a test offers cubes to the ball, lets it catch them out of reach of
 * the tiles, and then moves it close. The ball's lists and the picture's lists have to agree after
 * every claim.
 */
using Quorvel;

namespace MosaicRoll.Tests.Game;

public sealed class PictureTests : PuzzleTest
{
    /// <summary>
    /// The lowest alpha above zero that fits in a byte, to show that only a fully clear pixel is
    /// skipped.
    /// </summary>
    static readonly Color FaintRed = Color.Red with { A = 1 / 255f };

    [Fact]
    public void Every_pixel_that_is_not_wholly_clear_gets_a_tile_and_a_cube_column_by_column()
    {
        PixelMapCreater picture = Lay(new Texture(3, 2, (x, y) => x != 1 ? Color.Red : y == 0 ? Color.Clear : FaintRed));

        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(2, 0), new(2, 1)],
            picture.colorPositions.Select(pixel => pixel.position));
        // The last tile is pixel (2, 1). With a pitch of 0.52 it lies 1.04 and 0.52 from the first
        // tile, whose x of -0.75 comes from the width of 3.
        AssertNear(new Vector3(-0.75f + 1.04f, -0.24f, 0.52f), picture.tileList[^1].Transform.Position);
        // Colours are listed once each in order of appearance, and a different alpha makes a
        // different colour.
        Assert.Equal([Color.Red, FaintRed], picture.pixelColorList);
        Assert.Equal(("5", 5), (picture.cubesNumText!.Text, Scene.FindAll<MyCube>().Count));
    }

    [Fact]
    public void Tiles_in_reach_take_the_newest_cubes_of_their_colour_and_the_last_ends_the_level_once()
    {
        PixelMapCreater picture = Lay(new Texture(1, 2, (_, _) => Color.Red));
        List<bool> results = [];
        EventManager.GameWinOrFail.Add(results.Add);
        List<SceneObject> offered = [];
        foreach (Color color in new[] { Color.Red, Color.Red, Color.Red, FaintRed })
        {
            offered.Add(Offer(color));
            // Half a second apart, the cubes are caught one by one, which fixes which of them is
            // the newest.
            Run(0.5f);
        }

        // 4.95 along the ground is more than 5 from the centre of the ball.
        Ball.Transform.Position = new(-0.25f, 0.7f, -4.95f);
        // The ball is 0.94 above the tile, so the distance is sqrt(4.95² + 0.94²), about 5.04, and
        // nothing is claimed.
        Run(0.5f);
        Assert.Equal(2, picture.tileList.Count);

        // From here the tiles are about 4.1 and 4.6 away, so both claim in the same frame.
        Ball.Transform.Position = new(-0.25f, 0.7f, -4);
        Step();
        Assert.True(GameManager.I.sucessedParticle.IsPlaying);
        AssertNear(Ball.Transform.Position, GameManager.I.sucessedParticle.Transform.Position);
        Run(3.9f);
        // The first tile took the third red cube and the second tile the second one. The faint red
        // cube stays, because no tile has its exact colour.
        Assert.Equal([offered[0], offered[3]], Ball.cubesList);
        AssertNear(new Vector3(-0.25f, -0.04f, 0), offered[2].Transform.Position);
        AssertNear(new Vector3(0.5f), offered[2].Transform.LocalScale);
        Assert.Equal((1, "0"), (Preferences.GetInt("levelIndex"), picture.cubesNumText!.Text));
        Assert.Equal(3, GameManager.I.cam_sucessed.Priority);
        Assert.Equal(["game over", "False", "<color=#808080>level is : 0</color>", "<color=#00FF00>level update : 1</color>", "下一关"],
            Logged.SkipWhile(line => line != "game over"));
        // The level is saved as won well before the win is announced, so listeners must not expect
        // the event together with the last tile.
        Assert.Empty(results);

        // The single entry also shows that further frames without tiles do not announce the win
        // again.
        Run(5);
        Assert.Equal([true], results);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1.5f)]
    public void Only_tiles_in_reach_claim_and_they_do_so_in_the_order_they_were_laid(float turn, float scale)
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        // As 7x + 3y leaves the same remainder by 3 as x does, the picture consists of
        // one-coloured columns.
        PixelMapCreater picture = Lay(new Texture(24, 18, (x, y) => colors[(x * 7 + y * 3) % 3]));
        foreach (int i in Enumerable.Range(0, 60))
            Offer(colors[i * 5 % 7 % 3]);
        // The cubes are caught while the ball is still far off. The picture is turned and scaled
        // only then, so that distances measured in its local space would give wrong claims.
        Run(1);
        (picture.Transform.EulerAngles, picture.Transform.LocalScale) = (new(0, turn, 0), new(scale));
        picture.distanceThreshold = 1.8f;
        Ball.Transform.Position = new(-4, Ball.Transform.Position.Y, 3);

        // The rule as it reads: every empty tile in list order, measured in the world.
        Dictionary<Color, List<SceneObject>> buckets = Ball.cubeColorDic.ToDictionary(pair => pair.Key, pair => pair.Value.ToList());
        List<(PixelTile Tile, SceneObject Cube)> claims = [];
        foreach (PixelTile tile in picture.tileList)
        {
            // The list pattern fails on an empty bucket, so a tile in reach whose colour has run
            // out stays waiting.
            if (Vector3.Distance(Ball.Transform.Position, tile.Transform.Position) < picture.distanceThreshold
                && buckets[tile.color] is [.., var newest] bucket)
            {
                claims.Add((tile, newest));
                bucket.RemoveAt(bucket.Count - 1);
            }
        }
        List<SceneObject> carried = [.. Ball.cubesList.Except(claims.Select(claim => claim.Cube))];
        List<PixelTile> waiting = [.. picture.tileList.Except(claims.Select(claim => claim.Tile))];
        Step();

        // Guards the test itself: with no claims, or with nearly every cube claimed, the
        // comparisons below would prove little.
        Assert.InRange(claims.Count, 10, 50);
        Assert.Equal(claims.Select(claim => claim.Tile), picture.removeTileList);
        // A cube pinned close above its tile may land within this very frame.
        foreach (var (tile, cube) in claims)
            AssertNear(tile.Transform.Position + new Vector3(0, 0.2f, 0), picture.movingDic.TryGetValue(cube, out Vector3 target) ? target : cube.Transform.Position);
        // Claimed cubes become the picture's last children, in the order of their claims.
        Assert.Equal(claims.Select(claim => claim.Cube.Transform), picture.Transform.Children.ToArray()[^claims.Count..]);
        Assert.Equal(carried, Ball.cubesList);
        Assert.Equal(waiting, picture.tileList);
    }

    [Fact]
    public void Pinning_claiming_landing_and_counting_cubes_allocate_nothing()
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue];
        PixelMapCreater picture = Lay(new Texture(16, 16, (x, y) => colors[(x + y) % 3]));
        // With a reach of 40, the ball at z = -80 touches no tile and the ball at z = 2 reaches
        // the whole picture.
        picture.distanceThreshold = 40;
        Vector3 away = new(0, 0.5f, -80), overTiles = new(0, 0.7f, 2);
        int offered = 0, tries = 0;

        // Slow enough to be caught and settle in unmeasured frames, but pinned in measured ones. A cube that no tile
        // wants keeps the ball on its first floor, whose colliders are not this test's business.
        Ball.flySpeed = 1;
        SceneObject keeper = Offer(Color.White);
        RunUntil(() => Ball.cubesList.Count == 1);

        // Each go carries twice as many cubes as the last, so that a list grown on demand would grow again.
        AssertNoGarbage(prepare: () =>
        {
            Ball.Transform.Position = away;
            Run(0.5f);
            // The count doubles with each go: 4, 8, 16. After three goes 28 cubes have been
            // offered and 228 of the 256 tiles remain.
            int cubes = 4 << tries++;
            for (int i = 0; i < cubes; i++)
                Offer(colors[i % 3]);
            offered += cubes;
            // Measuring starts only once the whole batch is in flight, so that catching is left
            // out and pinning is included.
            RunUntil(() => Ball.flyCubeList.Count == cubes);
            Step(3);
        }, work: () =>
        {
            Run(0.5f);
            Ball.Transform.Position = overTiles;
            Run(1.5f);
        });

        Assert.Equal((256 - offered, $"{256 - offered}"), (picture.tileList.Count, picture.cubesNumText!.Text));
        Assert.Equal([keeper], Ball.cubesList);
        Assert.All(picture.Transform.Children.ToArray()[^offered..], cube => AssertNear(new Vector3(0.5f), cube.LocalScale));
    }

    [Theory]
    [InlineData(0, Tags.StickCube)]
    [InlineData(1, Tags.StickStandby)]
    public void Even_levels_scatter_their_cubes_and_odd_ones_pack_them(int levelIndex, string tag)
    {
        // Boxes are available at both levels, so the scattering at level 0 comes from the level's
        // number and not from a lack of spots.
        AddBoxSpots(3);

        Lay(new Texture(1, 1, (_, _) => Color.Blue), levelIndex);

        MyCube cube = Assert.Single(Scene.FindAll<MyCube>());
        Assert.Equal((tag, Color.Blue, Color.Blue), (cube.SceneObject.Tag, cube.color, cube.renderer!.OwnMaterial.Color));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_blank_picture_never_ends_the_level(bool blank)
    {
        Lay(blank ? new Texture(2, 2, (_, _) => Color.Clear) : null);

        // With no tiles at all, the count of tiles left is zero from the start, which must not
        // pass for a finished picture.
        EventManager.GameType.Raise(true);
        Run(0.1f);

        Assert.Equal((true, false), (GameManager.I.GameType, Preferences.Has("levelIndex")));
        Assert.Empty(Scene.FindAll<PixelTile>());
    }

    [Fact]
    public void Reloading_to_a_scene_that_is_not_there_logs_an_error_and_stays()
    {
        PixelMapCreater picture = Lay(new Texture(1, 1));

        // Nothing was added to the build list, so the load has no scene to go to.
        GameManager.I.ReloadGame();
        Step();

        Assert.True(picture.IsAlive());
        Assert.Single(LoggedAt(LogLevel.Error));
    }

    PixelMapCreater Lay(Texture? texture, int levelIndex = 0)
    {
        // On an even level cubes scatter up to 20 units round the spawner, so from here they come
        // no nearer than z = 5 and stay clear of the ball.
        Spawner.Transform.Position = new(0, 0, 25);
        Place(new LevelControllerPuzzle { levelList = [new(), new()], levelIndex = levelIndex });
        Place(new GameManager
        {
            player = Ball.Transform,
            sucessedParticle = Place(new ParticleSystem()),
            cam_sucessed = Place(new VirtualCamera()),
        });
        PixelMapCreater picture = Place(new PixelMapCreater
        {
            texture = texture,
            pixelTile = SceneObject.NewTemplate("Tile").Add<PixelTile>(),
            cubesNumText = Place(new Label()),
        });
        // The picture builds its tiles and cubes in this frame, so the controller, manager and
        // spawner have to be placed before it.
        Step();
        return picture;
    }
}
