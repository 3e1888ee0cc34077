namespace Quorvel;

/// <summary>The two views of a scene.</summary>
public enum SceneType
{
    Game,
    Home,
}

/// <summary>Switches a scene between its play map and a home view, behind an object that grows and shrinks.</summary>
public class LevelChangeManager : Singleton<LevelChangeManager>, ILevelChangeTrigger
{
    /// <summary>Whether to go back to the game unasked, after <see cref="autoTime"/> seconds at home.</summary>
    public bool autoNext;

    public float autoTime = 1;

    /// <summary>The seconds that the way home takes. The way back takes a third as long.</summary>
    public float animationTime = 1.5f;

    /// <summary>The scale of <see cref="part"/> at home.</summary>
    public float scaleSize = 30;

    public Transform centerPoint = null!;

    /// <summary>The camera of the home view.</summary>
    public Camera changeCamera = null!;

    public SceneObject house = null!;
    public SceneObject map = null!;

    /// <summary>The object that grows and shrinks.</summary>
    public Transform part = null!;

    /// <summary>Played on the way home.</summary>
    public ParticleSystem ps = null!;

    /// <summary>The objects whose <see cref="ILevelChangeProgress"/> is told of each move.</summary>
    public Transform[] triggers = [];

    public Collider[] airWalls = [];

    /// <summary>The delayed announcement that the way home is over.</summary>
    public Tween? cache;

    /// <summary>Keeps <see cref="part"/> on <see cref="centerPoint"/>.</summary>
    public bool movePart;

    /// <summary>The share of <see cref="scaleSize"/> that <see cref="SyncAnimation"/> scales away.</summary>
    public float showPart = 0.7f;

    public SceneType Scene { get; set; }

    public void GotoHome()
    {
        EventManager.SceneChange.Raise(nameof(GotoHome), true);
        Scene = SceneType.Home;
        Transform.Position = centerPoint.Position;
        Tell(listener => listener.BeforeGotoHome());
        house.SetActive(true);
        changeCamera.SceneObject.SetActive(true);
        ps.Stop();
        ps.Play();
        AudioManager.Instance.Play("Win", part.Position);
        cache = CommonQuorvel.Invoke(animationTime / 2, () => EventManager.SceneChange.Raise(nameof(GotoHome), false));
        part.TweenScale(new(scaleSize), animationTime).OnComplete(ArriveHome);
    }

    public void BackToGame()
    {
        Scene = SceneType.Game;
        FixMapCenter();
        movePart = true;
        CenterPart();
        map.SetActive(true);
        Tell(listener => listener.BeforeBackToGame());
        EventManager.SceneChange.Raise(nameof(BackToGame), true);
        AudioManager.Instance.Play("Next", part.Position);
        part.TweenScale(Vector3.Zero, animationTime / 3).OnComplete(ArriveInGame);
    }

    public void SyncAnimation(float value)
    {
        CenterPart();
        part.LocalScale = new(scaleSize * (1 - showPart * value / 100));
    }

    public void SyncReady(bool ready)
    {
        FixMapCenter();
        map.SetActive(ready);

        // Twice, because whoever hears of the completion may begin another move.
        Tween.KillAllOn(part, complete: true);
        Tween.KillAllOn(part);
        Tell(listener => listener.SyncReady(ready));
    }

    protected override void OnAfterFrame()
    {
        if (movePart)
            CenterPart();
    }

    void ArriveHome()
    {
        map.SetActive(false);
        map.Transform.Clear();
        Tell(listener => listener.AfterGotoHome());
        if (autoNext)
            CommonQuorvel.Invoke(autoTime, BackToGame);
    }

    void ArriveInGame()
    {
        movePart = false;
        Tell(listener => listener.AfterBackToGame());
        changeCamera.SceneObject.SetActive(false);
        house.SetActive(false);
        part.LocalPosition = Vector3.Zero;
        EventManager.SceneChange.Raise(nameof(BackToGame), false);
        EventManager.GameType.Raise(true);
    }

    void CenterPart() => part.Position = centerPoint.Position;

    void FixMapCenter() => Tell(listener => listener.FixMapCenter(centerPoint.Position));

    void Tell(Action<ILevelChangeProgress> hook)
    {
        foreach (Transform trigger in triggers)
        {
            if (trigger.IsAlive() && trigger.Get<ILevelChangeProgress>() is { } listener)
                hook(listener);
        }
    }
}
