using Quorvel;

/// <summary>
/// Holds the ordered levels and the player's place among them: restores it, has the current level built, and stores
/// each advance. Once the list has been played through it can drop some levels and replay the rest in another order.
/// </summary>
public sealed class LevelControllerPuzzle : Component
{
    const string LevelIndexKey = "levelIndex", ClearanceKey = "Clearance";
    const int FirstRemixSeed = 10, LaterRemixSeed = 11, EmptyLevelCount = 50;

    /// <summary>The controller of the scene, set on its creation.</summary>
    public static LevelControllerPuzzle instance = null!;

    /// <summary>The level is already placed in the scene, so none is built.</summary>
    public bool debugOpen;

    /// <summary>Start from the scene's own level: wipe the whole preference store on creation.</summary>
    public bool deleteAll = true;

    /// <summary>After the last level go on from the start of the list, rather than stay on the last.</summary>
    public bool loopLevel = true;

    /// <summary>When going on from the start, skip the first level, which is a tutorial.</summary>
    public bool passLevelOne = true;

    /// <summary>Reorder the list once it has been played through.</summary>
    public bool remixLevel = true;

    /// <summary>The list has been played through at least once.</summary>
    public bool Clearance;

    /// <summary>Positions dropped once the list has been played through, each counted after the drops before it.</summary>
    public List<int> OutLevelWhenClearance = [];

    public bool fullFps;

    /// <summary>The object that carries the <see cref="ILevelBuild"/>.</summary>
    public SceneObject? gameCtrl;

    public int levelIndex;
    public List<LevelItemPuzzle> levelList = [];

    /// <summary>The current level's random generator, seeded anew at every build.</summary>
    public Random Rand = new(1319);

    bool IsPastTheEnd => levelList.Count > 0 && levelIndex >= levelList.Count;

    public void BuildLevel() => Build(editor: false);

    public void BuildLevelEditor() => Build(editor: true);

    /// <summary>Advances to the next level, stores the progress and returns the new position.</summary>
    public int LevelUp()
    {
        DebugLog.Info($"level is : {levelIndex}".AddColor(Color.Grey));
        levelIndex++;
        if (levelIndex >= levelList.Count)
        {
            ReloadLevels();
            BeginAnotherPass();
        }
        Preferences.SetInt(LevelIndexKey, levelIndex);
        DebugLog.Info($"level update : {levelIndex}".AddColor(Color.Green));
        return levelIndex;
    }

    /// <summary>An authoring tool: replaces the list with the project's level templates, of which there are none in play.</summary>
    public void GetLevel()
    {
        levelList = [];
        foreach (SceneObject template in CommonQuorvel.GetTemplate("Level.", "Assets/_templates/Level") ?? [])
        {
            levelList.Add(new() { levelname = template.Name, levelTemplate = template });
            template.Get<ILevelControllerPuzzle>()?.InsertToLevel(levelList.Count - 1);
        }
    }

    /// <summary>An authoring tool: replaces the list with fifty numbered entries that have no templates yet.</summary>
    public void AddEmptyLevel() => levelList =
        [.. Enumerable.Range(1, EmptyLevelCount).Select(number => new LevelItemPuzzle { levelname = $"Level {number}" })];

    protected override void OnValidate() => gameCtrl = Scene.Find("GameManager");

    protected override void OnCreate()
    {
        if (deleteAll)
            Preferences.DeleteAll();
        DebugLog.Info($"{Screen.Width} x {Screen.Height}");
        instance = this;

        levelIndex = Math.Max(deleteAll ? levelIndex : Preferences.GetInt(LevelIndexKey), 0);
        Clearance = Preferences.GetInt(ClearanceKey) > 0;

        // Progress from a longer list counts as a finished pass of this one.
        Clearance |= IsPastTheEnd;
        if (Clearance)
        {
            DropLevels();
            ReloadLevels();
        }
        if (IsPastTheEnd)
            BeginAnotherPass();
    }

    protected override void OnStart()
    {
        Screen.VSyncCount = 0;
        if (fullFps)
            Screen.TargetFrameRate = 60;
        Screen.NeverSleep = true;
        DebugLog.Filter = LogLevel.Exception;
    }

    void Build(bool editor)
    {
        if (levelList.Count == 0)
        {
            DebugLog.Error("Put some level information");
            return;
        }

        LevelItemPuzzle level = levelList[levelIndex];
        Rand = new Random(level.seed);
        if (gameCtrl.IsAlive() && gameCtrl.Get<ILevelBuild>() is { } builder)
        {
            builder.BeforeBuild(level, editor);
            builder.GameBuild(editor);
        }
    }

    void BeginAnotherPass()
    {
        int last = Math.Max(levelList.Count - 1, 0);
        levelIndex = !loopLevel ? last : passLevelOne ? Math.Min(1, last) : 0;
        Clearance = true;
        Preferences.SetInt(ClearanceKey, 1);
    }

    void ReloadLevels()
    {
        if (!remixLevel)
            return;

        if (!Clearance)
            DropLevels();
        levelList = levelList.Shuffle(Clearance ? LaterRemixSeed : FirstRemixSeed);
    }

    void DropLevels()
    {
        foreach (int position in OutLevelWhenClearance)
        {
            if (position >= 0 && position < levelList.Count)
                levelList.RemoveAt(position);
        }
    }
}
