/*
 * Follows LevelChangeManager from the game to the home view and back on the test clock. The
 * constructor builds one manager with its objects, and bus listeners and the Witness component
 * write what happens to one list, story. Tests compare that list for order and use AssertTakes for
 * durations. These durations are counted from the previous assertion, so the steps of the round
 * trip depend on each other and cannot be reordered.
 */
using Quorvel;
using static MosaicRoll.Tests.Listening;

namespace MosaicRoll.Tests.Core;

public class LevelChangeManagerTests : SceneTest
{
    readonly List<string> story = [];
    readonly LevelChangeManager manager;

    public LevelChangeManagerTests()
    {
        // Of the three triggers, one has no listening component and one listens without
        // implementing anything. The manager has to pass over both and still reach the Witness.
        manager = Place(new LevelChangeManager
        {
            centerPoint = new SceneObject("Centre").Transform,
            changeCamera = Place(new Camera()),
            house = new("House"),
            map = new("Map"),
            part = new SceneObject("Part").Transform,
            ps = Place(new ParticleSystem()),
            triggers =
            [
                new SceneObject("Deaf").Transform, Place(new Indifferent()).Transform,
                Place(new Witness { story = story }).Transform,
            ],
        });
        manager.centerPoint.Position = new(1, 2, 3);
        manager.house.SetActive(false);
        manager.changeCamera.SceneObject.SetActive(false);
        // Gives the map a child, so that its removal on the way home can be seen.
        _ = new SceneObject("Level", manager.map.Transform);
        EventManager.SceneChange.Add((phase, begins) => story.Add($"{phase} {begins}"));
        EventManager.GameType.Add(playing => story.Add($"GameType {playing}"));
    }

    (SceneType, bool House, bool Camera, bool Map) View =>
        (manager.Scene, manager.house.IsActive, manager.changeCamera.IsRunning, manager.map.IsActive);

    [Fact]
    public void Round_trip_keeps_its_order_and_its_times()
    {
        // The two clips differ in loudness, so the level heard tells which one is playing: 0.5 on
        // the way home, 0.25 on the way back.
        AudioManager.I.AudioParts["Win"] = new() { audioClips = [Level(0.5f)], audioVolume = 1 };
        AudioManager.I.AudioParts["Next"] = new() { audioClips = [Level(0.25f)], audioVolume = 1 };
        // Makes the manager return to the game by itself; the test calls only GotoHome.
        manager.autoNext = true;

        manager.GotoHome();
        // The map is still visible at this point and is switched off only when the way home ends,
        // 1.5 seconds later.
        Assert.Equal((SceneType.Home, true, true, true), View);
        Assert.Equal((0.5f, true, new(1, 2, 3)), (Heard().X, manager.ps.IsPlaying, manager.Transform.Position));
        AssertTakes(0.75f, "GotoHome False");
        AssertTakes(0.75f, "after home");
        Assert.Equal((SceneType.Home, true, true, false), View);
        Assert.Equal((new(30), 0), (manager.part.LocalScale, manager.map.Transform.Children.Length));

        AssertTakes(1, "BackToGame True");
        Assert.Equal(0.25f, Heard().X);
        // Moved during the way back, to show that the part follows the centre at each step and
        // does not keep the place it started from.
        manager.centerPoint.Position = new(7, 0, 0);
        Step();
        Assert.Equal(new(7, 0, 0), manager.part.Position);
        // The Step above has already used up one frame of this half second.
        AssertTakes(0.5f - Frame, "GameType True");

        Assert.Equal((SceneType.Game, false, false, true), View);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (manager.part.LocalScale, manager.part.Position));
        Assert.Equal(
            [
                "GotoHome True", "before home", "GotoHome False", "after home", "centre <1, 2, 3>", "before game",
                "BackToGame True", "after game", "BackToGame False", "GameType True",
            ],
            story);
    }

    /// <summary>
    /// The scale falls in a straight line from 30 to 9 as the value goes from 0 to 100: at 50 it is
    /// 30 - 21 * 0.5 = 19.5.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(50, 19.5f)]
    [InlineData(100, 9)]
    public void Progress_scales_the_part_down_on_the_centre(float value, float scale)
    {
        manager.SyncAnimation(value);

        AssertNear(new Vector3(scale), manager.part.LocalScale);
        Assert.Equal(new(1, 2, 3), manager.part.Position);
    }

    [Fact]
    public void Readiness_finishes_the_move_under_way_and_shows_the_map()
    {
        manager.GotoHome();
        // One second lies between "GotoHome False" at 0.75 and "after home" at 1.5, so the second
        // half of the move is still running.
        Run(seconds: 1);
        story.Clear();

        // Ends the move at once: the part jumps to its full scale and "after home" is called
        // early. The three seconds that follow must not bring a second call from the old
        // animation.
        manager.SyncReady(false);
        Assert.Equal(new(30), manager.part.LocalScale);
        Run(seconds: 3);
        Assert.Equal(["centre <1, 2, 3>", "after home", "ready False"], story);

        manager.SyncReady(true);
        Assert.Equal((SceneType.Home, true, true, true), View);
    }

    /// <summary>
    /// Runs the clock until the moment is in the story and compares the time that took. The whole
    /// story is searched, so a moment that is already there would take no time; each must be new
    /// when asked for.
    /// </summary>
    void AssertTakes(float seconds, string moment) =>
        Assert.Equal(seconds, RunUntil(() => story.Contains(moment)), tolerance: 1e-3f);

    /// <summary>
    /// Compiles without members, so the interface has a default body for each of its calls.
    /// </summary>
    sealed class Indifferent : Component, ILevelChangeProgress;

    sealed class Witness : Component, ILevelChangeProgress
    {
        public List<string> story = [];

        public void BeforeGotoHome() => story.Add("before home");

        public void AfterGotoHome() => story.Add("after home");

        public void BeforeBackToGame() => story.Add("before game");

        public void AfterBackToGame() => story.Add("after game");

        public void SyncReady(bool ready) => story.Add($"ready {ready}");

        public void FixMapCenter(Vector3 centerPos) => story.Add($"centre {centerPos}");
    }
}
