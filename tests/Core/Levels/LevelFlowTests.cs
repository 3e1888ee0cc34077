/*
 * Plays lists of one-letter levels through LevelControllerPuzzle and compares the order of names
 * with a string. Begin builds and loads a scene with a manager, a map and the levels, and Play
 * notes the level on the map, raises the events that end it and steps on. Progress lives in
 * Preferences under levelIndex and Clearance, so a test that starts from stored progress writes it
 * before Begin. Once the end of the list is passed, play goes on at index 1 and not at 0, which
 * explains most of the expected strings.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class LevelFlowTests : SceneTest
{
    /// <summary>
    /// In the first row the remixed list holds C at index 0, which the wrap to index 1 skips, so
    /// BDEA repeats. Dropped indexes are removed one after another: 5 takes F, 9 and -1 are out of
    /// range, and the second 5 takes G, which has moved up. A single level has no index 1 and
    /// simply repeats.
    /// </summary>
    [Theory]
    [InlineData(true, "ABCDE", new int[0], "ABCDEBDEABDEA")]
    [InlineData(false, "ABCDE", new int[0], "ABCDEABCDACDE")]
    [InlineData(true, "ABCDEFG", new[] { 5, 9, -1, 5 }, "ABCDEFGBDEABD")]
    [InlineData(true, "A", new int[0], "AAA")]
    public void Levels_are_played_in_order_and_then_in_the_remixed_order(bool reload, string names, int[] dropped, string expected)
    {
        Begin(names, levels => (levels.OutLevelWhenClearance, Manager.I.reloadScene) = ([.. dropped], reload));

        Assert.Equal(expected, Play(expected.Length));
    }

    /// <summary>
    /// Index 3 starts at D and finishes the first pass before the remixed one. A negative index
    /// starts at A. 5 is just past the last of five levels, so play begins in the remixed list at
    /// index 1. With looping off, the same level comes up each time.
    /// </summary>
    [Theory]
    [InlineData(3, true, "DEBD")]
    [InlineData(-4, true, "ABCD")]
    [InlineData(5, true, "BDEA")]
    [InlineData(int.MaxValue, false, "AAAA")]
    public void Stored_progress_is_taken_up_and_goes_on_as_a_finished_pass_when_past_the_end(int stored, bool loop, string expected)
    {
        Preferences.SetInt("levelIndex", stored);

        Begin("ABCDE", levels => levels.loopLevel = loop);

        Assert.Equal(expected, Play(expected.Length));
    }

    /// <summary>
    /// Removing index 0 takes A and shifts the rest, so index 1 then takes C, and B, D and E
    /// remain. Without remix, 0 plays BDE and wraps to D, while 4 is past the end and starts at D.
    /// With remix the list is D, B, E, which wraps to B.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "BDED")]
    [InlineData(false, 4, "DEDE")]
    [InlineData(true, 0, "DBEB")]
    public void A_stored_clearance_drops_the_listed_levels_and_reorders_only_with_remix(bool remix, int stored, string expected)
    {
        Preferences.SetInt("Clearance", 1);
        Preferences.SetInt("levelIndex", stored);

        Begin("ABCDE", levels => (levels.remixLevel, levels.OutLevelWhenClearance) = (remix, [0, 1]));

        Assert.Equal(expected, Play(expected.Length));
    }

    [Fact]
    public void Each_pass_is_logged_and_stored_and_the_clearance_only_once_the_list_wraps()
    {
        Begin("AB");

        Play(1);
        Assert.Equal((1, false), (Preferences.GetInt("levelIndex"), Preferences.Has("Clearance")));
        Play(1);
        // Two levels in, the index is 1 again: the first step raised it from 0, the second passed
        // the end and wrapped to 1. That wrap is also what stores the clearance.
        Assert.Equal((1, 1), (Preferences.GetInt("levelIndex"), Preferences.GetInt("Clearance")));

        Assert.Equal(
            ["<color=#808080>level is : 0</color>", "<color=#00FF00>level update : 1</color>",
                "<color=#808080>level is : 1</color>", "<color=#00FF00>level update : 1</color>"],
            Logged.Where(line => line.Contains("level is") || line.Contains("level update")));
    }

    /// <summary>
    /// The authored index is used again on each load, which is why B comes up twice: 1 is B itself,
    /// and 9 is past the end and wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void With_deleteAll_every_load_wipes_the_store_and_builds_the_authored_level_or_wraps(int authored)
    {
        Preferences.SetInt("myGold", 5);

        Begin("ABCDE", levels => (levels.deleteAll, levels.levelIndex) = (true, authored));

        Assert.Equal("BB", Play(2));
        Assert.False(Preferences.Has("myGold"));
        Assert.Contains("change level name : 1 5 B", Logged);
    }

    [Fact]
    public void Going_on_cancels_pending_calls_and_leaves_one_listener()
    {
        Begin("AB");
        bool called = false;
        CommonQuorvel.Invoke(1, () => called = true);

        Play(3);
        // Runs past the one second of the pending call, so a call that had survived the level
        // changes would show. A listener left behind by each change would raise the count above
        // one.
        Run(2);

        Assert.Equal((false, 1), (called, EventManager.GameNext.Count));
    }

    /// <summary>
    /// In the second row A and B are listed, but debugOpen takes only a level that already stands
    /// in the map and does not fall back on the list.
    /// </summary>
    [Theory]
    [InlineData("", false, "Put some level information")]
    [InlineData("AB", true, "debugOpen is on, but the map holds no level.")]
    public void A_level_that_cannot_be_built_is_reported(string names, bool debugOpen, string error)
    {
        Begin(names, levels => levels.debugOpen = debugOpen);

        Assert.Equal([error], LoggedAt(LogLevel.Error));
        Assert.Null(Manager.I.levelTemplate);
    }

    [Theory]
    [InlineData(false, "A")]
    [InlineData(true, "Placed")]
    public void A_new_or_placed_level_hears_of_its_build_before_the_manager_but_not_of_an_editing_one(bool debugOpen, string name)
    {
        Begin("A", levels =>
        {
            levels.debugOpen = debugOpen;
            levels.levelList[0].levelTemplate!.Add<Announcer>();
            // The placed level can announce itself in both rows. When a new level is built it is
            // removed from the map, and it must not be heard.
            new SceneObject("Placed", Scene.Find("Map")!.Transform).Add<Announcer>();
        });

        // An editing build, which must add no further "built" line to the two that the load has
        // left.
        LevelControllerPuzzle.instance.BuildLevelEditor();
        Step();

        Assert.Equal([$"built {name}", $"built {name}, says the manager"], Logged.Where(line => line.StartsWith("built")));
        Assert.Equal(name, Assert.Single(Manager.I.map!.Children.ToArray()).Name);
    }

    [Fact]
    public void An_entry_without_a_template_clears_the_map_and_builds_nothing()
    {
        Begin("A", levels =>
        {
            levels.AddEmptyLevel();
            _ = new SceneObject("Old", Scene.Find("Map")!.Transform);
        });
        Step();

        // The entry is still chosen and logged by name; only the building is left out, after the
        // old child has been cleared away.
        Assert.Equal("change level name : 0 50 Level 1", Logged[^1]);
        Assert.Equal(0, Manager.I.map!.Children.Length);
    }

    [Fact]
    public void The_start_sets_up_the_screen_and_seeds_the_levels_generator()
    {
        Screen.TargetFrameRate = 30;

        Begin("A", levels => (levels.fullFps, levels.levelList[0].seed) = (true, 7));

        Assert.Equal((60, 0, true), (Screen.TargetFrameRate, Screen.VSyncCount, Screen.NeverSleep));
        // Compares the first number with that of a generator seeded the same way, which shows that
        // the level's seed of 7 was used and nothing drawn yet.
        Assert.Equal(new Random(7).Next(), LevelControllerPuzzle.instance.Rand.Next());
    }

    [Fact]
    public void A_saved_level_reads_back_under_its_own_identifier_only()
    {
        var hero = new Hero();
        int level = -1, experience = -1;
        hero.SaveLevel("hero", 3, 40);
        hero.SaveLevel("", 9, 9);

        // Both values turn from -1 to 0, so the call overwrites them even when it has nothing to
        // give, and the 9s do not come back.
        hero.GetLevel("", ref level, ref experience);
        Assert.Equal((0, 0), (level, experience));
        hero.GetLevel("hero", ref level, ref experience);
        Assert.Equal((3, 40, 40), (level, experience, Preferences.GetInt("SaveID-hero-experience")));
    }

    /// <summary>
    /// setUp runs inside the scene's builder, after the levels are listed and before the first
    /// Step. The builder runs again on every reload of the scene, so setUp must be fit to run more
    /// than once. The manager is made before the controller, and setUp may already use Manager.I.
    /// </summary>
    static void Begin(string names, Action<LevelControllerPuzzle>? setUp = null)
    {
        Scene.BuildList.Add(() =>
        {
            _ = new SceneObject("Map");
            new SceneObject("GameManager").Add<Manager>().ApplyDefaults();
            LevelControllerPuzzle levels = Place(new LevelControllerPuzzle { deleteAll = false });
            foreach (char name in names)
                levels.levelList.Add(new() { levelname = $"{name}", levelTemplate = SceneObject.NewTemplate($"{name}") });
            setUp?.Invoke(levels);
        });
        Scene.Load(0);
        Step();
    }

    static string Play(int levels)
    {
        string played = "";
        for (int i = 0; i < levels; i++)
        {
            // Requires exactly one child, so the previous level must have left the map by the end
            // of the Step below.
            played += Assert.Single(Manager.I.map!.Children.ToArray()).Name;
            EventManager.GameLevelUp.Raise();
            EventManager.GameNext.Raise();
            Step();
        }
        return played;
    }

    /// <summary>
    /// Passes itself as the type argument, so that Manager.I is typed as this class. By the time
    /// LevelBuildEnd is called, levelTemplate must be set, since its name is read.
    /// </summary>
    sealed class Manager : GameManagerBase<Manager>
    {
        public override void LevelBuildEnd() => DebugLog.Info($"built {levelTemplate!.Name}, says the manager");
    }

    /// <summary>
    /// Added to a template or to a placed object, it logs the name of the level that was told of
    /// its build.
    /// </summary>
    sealed class Announcer : Component, ILevelEvent
    {
        public void LevelBuild() => DebugLog.Info($"built {Name}");
    }

    /// <summary>
    /// Needs no members of its own: SaveLevel and GetLevel are called on the class itself, so they
    /// are extension methods.
    /// </summary>
    sealed class Hero : ISaveLevel;
}
