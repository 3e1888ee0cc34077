namespace Quorvel;

/// <summary>The base of a game's manager: builds the level at start, and answers the bus events of the level flow.</summary>
public abstract class GameManagerBase<T> : SingletonHasDefault<T>, ILevelBuild, ILevelChangeProgress
    where T : GameManagerBase<T>, new()
{
    /// <summary>After a level, reload the whole scene rather than build the next level in place.</summary>
    public bool reloadScene = true;

    public VirtualCamera? cam;

    /// <summary>The parent of the built level.</summary>
    public Transform? map;

    public Transform? UI;

    /// <summary>The root of the current level as built.</summary>
    [RunTime] public SceneObject? levelTemplate;

    /// <summary>Whether play is running, as last announced on the bus.</summary>
    [RunTime] public bool GameType { get; set; }

    static LevelControllerPuzzle Levels => LevelControllerPuzzle.instance;

    public void BeforeBuild(LevelItemPuzzle level, bool editor)
    {
        if (!map.IsAlive() || editor || (Levels.debugOpen ? PlacedLevel(map) : NewLevel(level, map)) is not { } built)
            return;

        levelTemplate = built;
        built.Get<ILevelEvent>()?.LevelBuild();
        LevelBuildEnd();
    }

    /// <summary>Runs at the end of every build that made or found a level.</summary>
    public virtual void LevelBuildEnd() { }

    protected override void SetDefault()
    {
        map ??= Scene.Find("Map")?.Transform;
        UI ??= Scene.Find("GameUI")?.Transform;
    }

    protected override void OnStart()
    {
        Levels.BuildLevel();
        EventManager.GameType.Add(GameTypeChange);
        EventManager.GameNext.Add(GameNext);
        EventManager.GameLevelUp.Add(LevelUp);
    }

    protected virtual void GameNext()
    {
        if (reloadScene)
        {
            Tween.KillAll();
            Scene.Load(Scene.ActiveIndex);
        }
        else
        {
            Levels.BuildLevel();
        }
    }

    protected virtual void LevelUp() => Levels.LevelUp();

    protected virtual void GameTypeChange(bool type) => GameType = type;

    static SceneObject? PlacedLevel(Transform map)
    {
        if (map.Children is [var placed, ..])
            return placed.SceneObject;

        DebugLog.Error("debugOpen is on, but the map holds no level.");
        return null;
    }

    static SceneObject? NewLevel(LevelItemPuzzle level, Transform map)
    {
        var (index, count) = (Levels.levelIndex, Levels.levelList.Count);
        DebugLog.Info($"change level name : {index} {count} {(index < count ? level.levelname : $"Level {index + 1}")}");
        map.Clear();
        return level.levelTemplate.IsAlive() ? level.levelTemplate.Instantiate(map) : null;
    }
}
