/*
 * Plays levels from start to finish, mostly with a bot, to show that they can be won at varied
 * loads, frame rates and layouts. Most tests open a level, let `Play` run until no tile is empty,
 * and then let `AdmirePicture` compare cubes and tiles. The others steer by key or pointer to
 * check the arena's corners and the first push, or feed in pictures that are tiny or broken.
 */
using MosaicRoll.App;
using Quorvel;
using Xunit.Abstractions;

namespace MosaicRoll.Tests.App;

public sealed class PlaythroughTests(ITestOutputHelper output) : GameTest
{
    [Fact]
    public void A_player_gets_through_all_twelve_levels_and_on_into_the_reordered_list()
    {
        Open();
        List<string> played = [];

        // Two rounds more than the twelve levels, so that play runs on into the reordered list.
        for (int i = 0; i < 14; i++)
        {
            played.Add(LevelName);
            AssertCubesListedAreTheScenes();
            float seconds = Play(new Bot(load: 400));
            output.WriteLine($"{LevelName}: {seconds:0} s");
            Assert.True(i > 0 || seconds < 30, "The first level must be quick.");
            AdmirePicture();
            AssertCubesListedAreTheScenes();
            Click(Bot.NextButton());
        }

        Assert.Equal(Levels.Select(level => level.Name), played[..12]);
        // After the twelfth level the list is shuffled with a fixed seed, and play goes on at its
        // second entry, hence the range from 1 to 3.
        Assert.Equal(Levels.Shuffle(seed: 11)[1..3].Select(level => level.Name), played[12..]);
        // One instance must be left after fourteen levels, so opening a level may not add another.
        Assert.Single(Scene.FindAll<EasyVarloSDK>());
        Assert.Empty(LoggedAt(LogLevel.Error));
    }

    /// <summary>The list of cubes that the view reads holds the open level's, and none of a level gone before.</summary>
    static void AssertCubesListedAreTheScenes()
    {
        HashSet<MyCube> listed = [];
        foreach (MyCube cube in MyCube.InScene)
            Assert.True(listed.Add(cube));
        Assert.Equal(Scene.FindAll<MyCube>().ToHashSet(), listed);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void A_ball_that_carries_a_whole_level_still_fits_the_arena_and_reaches_the_tiles(int level)
    {
        Open(level);
        var hoarder = new Bot();

        Play(hoarder);

        // The bot must have held every cube of the level at once, or the test would say nothing
        // about the largest ball.
        Assert.Equal(Levels[level].CubeCount, hoarder.HeaviestLoad);
        AdmirePicture();
    }

    // Each case lays its level out from its own seed.
    [Theory]
    [InlineData(2, 20, 20, 3)]
    [InlineData(3, 20, 20, 7)]
    [InlineData(3, 144, 144, 11)]
    [InlineData(5, 8, 200, 15)]
    public void Levels_can_be_finished_at_any_frame_rate(int level, int slowest, int fastest, int layout)
    {
        SharedRandom.Seed(layout);
        Open(level);
        var jitter = new Random(level);

        // Cubing the random number keeps most frames near the fastest rate, with a slow one now
        // and then. From 8 to 200 frames a second, a draw of 0.5 becomes 0.125 and gives a frame
        // of 0.02 s. Where both rates are equal, each frame has the same length.
        Play(new Bot(load: 100), frameTime: () => float.Lerp(1f / fastest, 1f / slowest, MathF.Pow(jitter.NextSingle(), 3)));

        AdmirePicture();
    }

    [Theory]
    [InlineData(0, -1, 1)]
    [InlineData(0, 1, -1)]
    [InlineData(5, -1, -1)]
    [InlineData(11, 1, 1)]
    [InlineData(11, 1, -1)]
    public void In_a_corner_the_ball_stays_inside_the_rim_and_in_a_steady_view(int level, int x, int z)
    {
        Open(level);
        Quaternion view = Camera.Main!.Transform.Rotation;
        // Both keys stay down to the end: the first brings the ball to one side, and the second
        // then drives it along that side into the corner. Arrows and letters are mixed so that
        // both kinds are used.
        Input.PostKey(x < 0 ? Key.Left : Key.D, down: true);
        Run(3);
        Input.PostKey(z < 0 ? Key.S : Key.Up, down: true);

        for (int frame = 0; frame < 700; frame++)
        {
            Step();
            Vector2 seen = Camera.Main.WorldToViewport(StickBall.I.Transform.Position).AsVector2();
            Assert.True(Rect.Between(new(0.07f, 0.12f), new(0.93f, 0.85f)).Contains(seen), $"The ball is at {seen} of the screen.");
        }

        Rect arena = new LevelPlan(Levels[level], StickBall.I).Arena;
        Vector3 ball = StickBall.I.Transform.Position;
        // At rest in the corner, the ball's middle lies its collider's size away from both edges
        // of the arena.
        AssertNear(arena.Center + new Vector2(x, z) * (arena.Size / 2 - new Vector2(StickBall.I.colliderSize)), new(ball.X, ball.Z));
        Assert.Equal(view, Camera.Main.Transform.Rotation);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, -6)]
    [InlineData(5, 6)]
    [InlineData(7, -6)]
    [InlineData(9, 6)]
    [InlineData(11, -6)]
    public void On_a_dig_level_a_first_push_towards_the_field_meets_a_box(int level, float degreesOff)
    {
        Open(level);
        // Zero degrees points straight down the screen, (0, -1), and 6 degrees turns that slightly
        // to the right, to about (0.10, -0.99).
        Vector2 thumb = new(270, 300), towards = new(MathF.Sin(float.DegreesToRadians(degreesOff)), -MathF.Cos(float.DegreesToRadians(degreesOff)));

        Point(PointerAction.Press, thumb);
        Point(PointerAction.Move, thumb + towards * PlayerController.I.joystick.Reach);
        float seconds = RunUntil(() => PlayerController.I.ifDiging, atMostSeconds: 5);

        Assert.True(seconds < 2, $"The ball rolled for {seconds} s before it met a box.");
    }

    [Fact]
    public void A_dig_level_of_two_pixels_shows_only_the_box_that_holds_them()
    {
        // The pair is put second in the list and opened at index 1, since the first place belongs
        // to a level without boxes.
        Preferences.SetInt("levelIndex", 1);
        MosaicRoll.App.Game.Start([Levels[0], new Level("Pair", new Texture(2, 1, (x, _) => x == 0 ? Color.Red : Color.Blue))]);
        Step(2);

        Assert.Equal([false, false, true], Spawn.I.digObjList.Select(box => box.SceneObject.IsActive));
        Play(new Bot());
        AdmirePicture();
    }

    [Fact]
    public void A_picture_that_cannot_be_played_is_reported_by_its_file_name()
    {
        File.WriteAllText(Path.Combine(DataFolder.Path, "torn.png"), "not a picture");
        // This file decodes well but has no pixel set, unlike the torn one, which is no image, and
        // the absent one, which is not written at all.
        File.WriteAllBytes(Path.Combine(DataFolder.Path, "blank.png"), new Texture(2, 2).EncodePng());

        foreach (string file in new[] { "absent.png", "torn.png", "blank.png" })
        {
            Assert.Null(Level.Load("Test", Path.Combine(DataFolder.Path, file)));
            // Looking at the latest error makes each file answer for its own report.
            Assert.Contains(file, LoggedAt(LogLevel.Error)[^1]);
        }
    }
}
