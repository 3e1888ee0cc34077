using Quorvel;

/// <summary>Once play has started, rides with the player and points at a target for as long as that is far.</summary>
public sealed class LevelTutorialArrow : Component
{
    /// <summary>The arrow hides within this distance of the target, from 0 to 5.</summary>
    public float closeDistance = 1;

    /// <summary>What the arrow rides with; the camera's follow point if unset.</summary>
    public Transform? follower;

    public Transform? target;

    /// <summary>The visible arrow, below this object.</summary>
    public SceneObject arrow = null!;

    /// <summary>Turns smoothly and stays level, rather than point straight at the target.</summary>
    public bool rotationAnimated;

    /// <summary>The rates of turning and of following, from 0 to 100.</summary>
    public float rotationSmooth = 10, speedSmooth = 50;

    bool gameStart;

    protected override void OnStart()
    {
        if (!follower.IsAlive())
            follower = CameraFollowerCenter.Instance.Transform;
        arrow.SetActive(false);
        EventManager.GameType.Add(GameStart);
    }

    protected override void OnAfterFrame()
    {
        if (!gameStart || !follower.IsAlive() || !target.IsAlive())
            return;

        arrow.SetActive(Vector3.Distance(follower.Position, target.Position) > closeDistance);
        if (!arrow.ActiveSelf)
            return;

        if (rotationAnimated)
            DoJob.MoveRotationLookAt(Transform, target.Position, rotationSmooth);
        else
            Transform.LookAt(target.Position);
        DoJob.DoPosition(Transform, Transform.Position, follower.Position, speedSmooth, Time.Delta);
    }

    void GameStart(bool playing)
    {
        if (!playing)
            return;

        arrow.SetActive(follower.IsAlive() && target.IsAlive());
        gameStart = true;
    }
}
