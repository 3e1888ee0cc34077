namespace Quorvel;

/// <summary>A rig that a virtual camera follows and looks at. It glides after the player, and plays zooms and glances.</summary>
public sealed class CameraManager : Singleton<CameraManager>
{
    const float FocusNarrowing = 30, FocusYaw = -35, ZoomInNarrowing = 10;
    const float UnfocusedFieldOfView = 60, UnfocusSeconds = 0.4f, CloseEnough = 0.5f;

    /// <summary>The share of the way to its target that the rig covers in a frame, over the frame's seconds.</summary>
    public float smooth = 15;
    public VirtualCamera myCamera = null!;

    /// <summary>The rig jumps to a new player or focus instead of gliding there.</summary>
    public bool isBlinkChangePlayer;
    public bool isFollowPlayer = true;
    public Toggle? isFollowPlayerToggle;

    /// <summary>With both set, the rig follows their midpoint.</summary>
    public Transform? player, player2;

    /// <summary>While set, it is followed in place of the players.</summary>
    public Transform? temporary;

    bool pause;
    float defaultV;
    Tween? cache;

    public Transform? Player
    {
        get => player;
        set => SetPlayer(value);
    }

    public Transform? Temporary
    {
        get => temporary;
        set => SetTemporary(value);
    }

    public void SetPlayer(Transform? value)
    {
        player = value;
        if (isBlinkChangePlayer)
            JumpTo(value);
    }

    public void SetTemporary(Transform? value)
    {
        temporary = value;
        if (isBlinkChangePlayer)
            JumpTo(value);
    }

    public void MoveToPlayer() => JumpTo(player);

    public void ChangeMove(bool move)
    {
        isFollowPlayerToggle?.IsOn = move;
        isFollowPlayer = move;
    }

    /// <summary>Narrows the view and turns the rig aside. A zoom under way is left running.</summary>
    public void FocusToPlayer(float time)
    {
        TweenLens(defaultV - FocusNarrowing, time);
        TurnTo(FocusYaw, time);
    }

    public void QuitFocusToPlayer()
    {
        cache?.Kill();
        TweenLens(UnfocusedFieldOfView, UnfocusSeconds);
        TurnTo(0, UnfocusSeconds);
    }

    /// <summary>Zooms in for half of <paramref name="time"/>, holds for <paramref name="delay"/>, and zooms back.</summary>
    public void ZoomIn(float time, float delay) => Zoom(defaultV - ZoomInNarrowing, time / 2, delay, back: true);

    /// <summary>Widens the view by <paramref name="count"/> degrees, unless it is there already, and may zoom back.</summary>
    public void ZoomOut(float time, float count, float delay, bool back)
    {
        if (MathF.Abs(myCamera.FieldOfView - (defaultV + count)) >= CloseEnough)
            Zoom(defaultV + count, time / 2, delay, back);
    }

    public void UpdateV(float x) => myCamera.FieldOfView = x;

    /// <summary>Leaves the player to look at a point, stays for <paramref name="delay"/>, and comes back.</summary>
    public void LookPosition(Vector3 position, float duration, float delay)
    {
        pause = true;
        Transform.TweenPosition(position, duration).OnComplete(() => BackToPlayer(duration, delay));
    }

    /// <summary>Moves, in half of <paramref name="duration"/>, to where the player is now, and then follows again.</summary>
    public void BackToPlayer(float duration, float delay) =>
        Transform.TweenPosition((player ?? Transform).Position, duration / 2).Delayed(delay).OnComplete(() => pause = false);

    protected override void OnStart()
    {
        isFollowPlayerToggle?.IsOn = isFollowPlayer;
        isFollowPlayerToggle?.ValueChanged.Add(ChangeMove);
        myCamera.Follow = myCamera.LookAt = Transform;
        defaultV = myCamera.FieldOfView;
    }

    protected override void OnAfterFrame()
    {
        if (pause || !isFollowPlayer || !player.IsAlive())
            return;

        Vector3 target = temporary.IsAlive() ? temporary.Position
            : player2.IsAlive() ? player2.Position.GetBetweenPoint(player.Position)
            : player.Position;
        DoJob.DoPosition(Transform, Transform.Position, target with { Y = Transform.Position.Y }, smooth, Time.Delta);
    }

    void JumpTo(Transform? place)
    {
        if (place.IsAlive())
            Transform.Position = place.Position;
    }

    void TurnTo(float yaw, float seconds) => Transform.TweenRotation(Transform.EulerAngles with { Y = yaw }, seconds);

    void Zoom(float fieldOfView, float seconds, float delay, bool back)
    {
        cache?.Kill();
        Tween there = TweenLens(fieldOfView, seconds);
        if (back)
            there.OnComplete(() => TweenLens(defaultV, seconds).Delayed(delay));
    }

    Tween TweenLens(float fieldOfView, float seconds) =>
        cache = myCamera.FieldOfView.DoCount(fieldOfView, seconds, UpdateV).EndsWith(this);
}
