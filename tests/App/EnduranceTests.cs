/*
 * Puts the game, run inside the test process, under strain: random input, many level loads, a
 * stretch of idling and damaged preferences. The tests open a level and step it frame by frame,
 * then judge it by the error log, by counts of what is still held or by memory. Loading is
 * measured by one helper, called once for a baseline and again after many more loads.
 */
using System.Runtime.CompilerServices;
using MosaicRoll.App;
using Quorvel;

namespace MosaicRoll.Tests.App;

public sealed class EnduranceTests : GameTest
{
    const int MinutesOfAbuse = 3, Loads = 24;

    [Fact]
    public void Random_pointers_keys_focus_changes_and_window_sizes_break_nothing()
    {
        // The fixed seed gives the same events on each run, so a failure can be repeated.
        var random = new Random(7);
        Key[] keys = [Key.W, Key.A, Key.S, Key.D, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space];
        int[] sides = [0, 1, 2, 90, 540, 960, 1280];
        Open();

        for (int frame = 0; Time.Now < 60 * MinutesOfAbuse; frame++)
        {
            // Reaches a fifth of the screen past each edge: a random 0 gives -0.2 of the size, and
            // a random 1 would give 1.2.
            Vector2 anywhere = Screen.Size * (new Vector2(random.NextSingle(), random.NextSingle()) * 1.4f - new Vector2(0.2f));
            // Out of 200 draws, 16 post a pointer event, 6 a key and 3 something rarer; the other
            // 175 leave the frame without new input.
            switch (random.Next(200))
            {
                case < 16: Input.Post(new(random.Next(-1, 3), (PointerAction)random.Next(4), anywhere)); break;
                case < 22: Input.PostKey(keys[random.Next(keys.Length)], down: random.Next(2) == 0); break;
                case 22: Input.PostFocusLost(); break;
                case 23: Screen.Resize(sides[random.Next(sides.Length)], sides[random.Next(sides.Length)]); break;
                case 24: Click(Bot.NextButton()); break;
            }
            // One frame in 500 is a stall of 5 seconds and one takes no time at all.
            Engine.Step(random.Next(500) switch { 0 => 5, 1 => 0, _ => 0.05f * random.NextSingle() });
            if (frame % 200 == 0)
                WithWindow(window => window.Capture());

            Vector3 ball = StickBall.I.Transform.Position;
            Assert.True(StickBall.I.Get<StayInside>()!.area.Contains(new(ball.X, ball.Z)), $"The ball got out to {ball}.");
        }

        // The bot presses at a fixed point of the screen, so it needs the default size back.
        Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight);
        Input.PostFocusLost();
        Play(new Bot());
        AdmirePicture();
        Assert.Empty(LoggedAt(LogLevel.Error));
    }

    [Fact]
    public void Loading_level_after_level_leaves_nothing_behind()
    {
        Screen.Resize(54, 96);
        Open(1);
        // Two loads visit both levels once, so what is made on a first visit is already in the
        // baseline.
        var before = HeldAfterLoads(2);
        WeakReference oldLevel = WatchLevel();

        // The count must be even, like the baseline's, for both measurements to end on the same
        // level.
        var after = HeldAfterLoads(Loads);

        Assert.False(oldLevel.IsAlive);
        Assert.Equal(before.Counts, after.Counts);
        Assert.True(after.Bytes < before.Bytes + 1_000_000, $"Memory grew from {before.Bytes} to {after.Bytes} bytes.");
    }

    [Fact]
    public void A_level_at_rest_makes_no_garbage()
    {
        // The level gets 8 seconds to settle before the measured second.
        Open(2);
        Run(8);

        AssertNoGarbage(() => Run(1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"levelIndex\": 4, \"Clea")]
    [InlineData("\0\u00ff\u0001PK")]
    [InlineData("[4]")]
    [InlineData("{\"levelIndex\": 2147483647, \"Clearance\": -2147483648, \"MuteAudio\": 99}")]
    [InlineData("{\"levelIndex\": 1e400, \"Clearance\": \"yes\", \"MuteAudio\": {\"\\ud800\": null}}")]
    public void The_game_starts_whatever_its_preference_file_holds(string contents)
    {
        File.WriteAllText(Preferences.FilePath, contents);

        MosaicRoll.App.Game.Start(Levels);
        Run(0.2f);

        Assert.NotEmpty(PixelMapCreater.I.tileList);
        Assert.Empty(LoggedAt(LogLevel.Error));
    }

    // Apart, so that the test's own stack holds no reference to the level.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference WatchLevel() => new(GameManager.I.levelTemplate);

    /// <summary>Goes back and forth between a dig level and a scatter level, ending on the first.</summary>
    (string Counts, long Bytes) HeldAfterLoads(int loads)
    {
        // Odd passes load level index 2 and even passes 1.
        for (int i = 1; i <= loads; i++)
        {
            EventManager.GameType.Raise(false);
            Preferences.SetInt("levelIndex", 1 + i % 2);
            EventManager.GameNext.Raise();
            Run(0.3f);
            WithWindow(window => window.Capture());
        }

        // The GPU's copies are let go of once they have gone undrawn for a while.
        for (int i = 0; i < 40; i++)
            WithWindow(window => window.Capture());
        // A handler that an unloaded level left subscribed would show up in this sum.
        int listeners = EventManager.GameType.Count + EventManager.GameNext.Count + EventManager.GameLevelUp.Count
            + EventManager.GameWinOrFail.Count + EventManager.SaveTrigger.Count;
        return ($"{WithWindow(window => window.GpuCounts)}, {PhysicsWorld.World.RigidBodies.Count} bodies, {listeners} listeners",
            GC.GetTotalMemory(forceFullCollection: true));
    }
}
