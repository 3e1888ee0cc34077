namespace Quorvel;

/// <summary>The event bus, through which components signal each other without holding references. It outlives scenes.</summary>
public static class EventManager
{
    /// <summary>A stored switch was read or flipped: its key, and whether it is on.</summary>
    public static readonly Signal<string, bool> SaveTrigger = new();

    /// <summary>Play is running (true) or has stopped because the level is finished (false).</summary>
    public static readonly Signal<bool> GameType = new();

    /// <summary>The result of the level: true for a win.</summary>
    public static readonly Signal<bool> GameWinOrFail = new();

    /// <summary>Go on to the next level.</summary>
    public static readonly Signal GameNext = new();

    /// <summary>The current level is passed.</summary>
    public static readonly Signal GameLevelUp = new();

    public static readonly Signal<bool> GamePause = new();
    public static readonly Signal GameReset = new();
    public static readonly Signal<bool> PlayerDeath = new();
    public static readonly Signal<Transform?> EnemyDeath = new();
    public static readonly Signal<Transform?> EnemyInfo = new();
    public static readonly Signal<Transform?> PlayerInfo = new();
    public static readonly Signal<Transform, string> EnemyType = new();

    /// <summary>A player's object, with a label that says what happened to it.</summary>
    public static readonly Signal<Transform, string> PlayerType = new();

    public static readonly Signal<string, float> PlayerChange = new();

    /// <summary>The camera should look at this character.</summary>
    public static readonly Signal<Transform> CameraLookAt = new();

    /// <summary>The gold balance changed: whether it was a gain, the amount, and the balance before.</summary>
    public static readonly Signal<bool, int, int> GoldChange = new();

    /// <summary>The gem balance changed: whether it was a gain, the amount, and the balance before.</summary>
    public static readonly Signal<bool, int, int> GemChange = new();

    public static readonly Signal ScoreChange = new();

    /// <summary>A player joined or left the score list.</summary>
    public static readonly Signal ScorePlayerChange = new();

    public static readonly Signal<Transform, int> BuildingComplete = new();
    public static readonly Signal<string, bool> TutorialHappened = new();

    /// <summary>A phase of the view switch, by name, began (true) or ended (false).</summary>
    public static readonly Signal<string, bool> SceneChange = new();

    public static readonly Signal<string> AnBTest = new();
}
