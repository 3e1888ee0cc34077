namespace Quorvel;

/// <summary>A point on the ground that a virtual camera follows. It glides between a fixed centre and the player.</summary>
public sealed class CameraFollowerCenter : Singleton<CameraFollowerCenter>
{
    const string OnlyPlayerKey = "cameraOnlyPlayer";
    const float FastestSmooth = 60;

    /// <summary>The share of the way to its target that the point covers in a frame, over the frame's seconds.</summary>
    public float smooth = 30;
    public VirtualCamera? myCamera;

    /// <summary>Follow the player alone, not the midpoint between centre and player.</summary>
    public bool onlyPlayer;

    /// <summary>Whether the point moves at all.</summary>
    public bool start = true;
    public Transform? center, player;

    /// <summary>While set, it is followed in place of the centre and the player.</summary>
    public Transform? temporary;

    /// <summary>Shows and sets <see cref="onlyPlayer"/>.</summary>
    public Toggle? toggle;

    /// <summary>Shows and sets <see cref="start"/>.</summary>
    public Toggle? moveToggle;

    float old;
    int fastSpells;

    /// <summary>Setting it stores the choice for later runs.</summary>
    public bool OnlyPlayer
    {
        get => onlyPlayer;
        set => ChangeOnly(value);
    }

    public void ChangeOnly(bool value)
    {
        onlyPlayer = value;
        Preferences.SetInt(OnlyPlayerKey, value ? 1 : 0);
        toggle?.IsOn = value;
    }

    public void ChangeValue(bool value) => ChangeOnly(value);

    public void ChangeMove(bool move)
    {
        start = move;
        moveToggle?.IsOn = move;
    }

    /// <summary>Follows the player alone, without storing that as the user's choice.</summary>
    public void CacheOnlyPlayer() => onlyPlayer = true;

    /// <summary>Follows at top speed for a while. Of spells that overlap, the last to end puts the earlier speed back.</summary>
    public void FastSmooth(float time)
    {
        if (fastSpells++ == 0)
            old = smooth;
        smooth = FastestSmooth;
        CallAfter(nameof(EndFastSpell), time);
    }

    /// <summary>Puts back the speed that <see cref="FastSmooth"/> found.</summary>
    public void BackToSmooth() => smooth = old;

    /// <summary>Takes one frame's step towards the target.</summary>
    public void SetCenter()
    {
        if (!start || !center.IsAlive())
            return;

        Vector3 target = temporary.IsAlive() ? temporary.Position
            : !player.IsAlive() ? center.Position
            : onlyPlayer ? player.Position
            : center.Position.GetBetweenPoint(player.Position);
        Transform.Position = Vector3.Lerp(Transform.Position, target, Maths.Clamp01(smooth * Time.Delta)) with { Y = 0 };
    }

    protected override void OnStart()
    {
        onlyPlayer |= Preferences.GetInt(OnlyPlayerKey) > 0;
        toggle?.IsOn = onlyPlayer;
        toggle?.ValueChanged.Add(ChangeValue);
        moveToggle?.IsOn = start;
        moveToggle?.ValueChanged.Add(ChangeMove);
        myCamera?.Follow = myCamera.LookAt = Transform;
    }

    protected override void OnAfterFrame() => SetCenter();

    void EndFastSpell()
    {
        if (--fastSpells == 0)
            BackToSmooth();
    }
}
