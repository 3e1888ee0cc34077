using Quorvel;

/// <summary>Stages the end of a level: celebrates the finished picture, stores the progress and then announces the win.</summary>
public sealed class GameManager : GameManagerBase<GameManager>
{
    const float SecondsToAdmire = 4;
    const int SuccessPriority = 3;

    public ParticleSystem sucessedParticle = null!;

    /// <summary>The ball.</summary>
    public Transform player = null!;

    public VirtualCamera cam_sucessed = null!;

    /// <summary>Loads the scene whose build index is the position of the current level.</summary>
    public void ReloadGame() => Scene.Load(LevelControllerPuzzle.instance.levelIndex);

    protected override void OnStart()
    {
        base.OnStart();
        Screen.TargetFrameRate = 60;
        sucessedParticle.Stop();
        EventManager.GameType.Add(GameTypeChange);
    }

    static void Test() => EventManager.GameWinOrFail.Raise(true);

    // A listener of its own, which comes after the base's.
    new void GameTypeChange(bool type)
    {
        base.GameTypeChange(type);
        DebugLog.Info($"{type}");
        if (type)
            return;

        sucessedParticle.Transform.Position = player.Position;
        sucessedParticle.Play();
        cam_sucessed.Priority = SuccessPriority;
        EventManager.GameLevelUp.Raise();
        DebugLog.Info("下一关");
        CommonQuorvel.Invoke(SecondsToAdmire, static () => EventManager.GameWinOrFail.Raise(true));
    }
}
