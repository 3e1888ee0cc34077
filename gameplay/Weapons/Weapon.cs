using Quorvel;

/// <summary>The base of what a character carries to shoot with: its settings, range, grips and sounds.</summary>
public class Weapon : BehaviourSetting<PlayerWeaponSetting>
{
    const float GripDelay = 0.1f;

    static readonly Color Magenta = new(1, 0, 1);

    /// <summary>Where the holder's hands grip. Each carries a <see cref="Reachable"/>.</summary>
    public Transform? leftHandTarget, rightHandTarget;

    /// <summary>The range within which targets are noticed.</summary>
    [System.ComponentModel.Description("攻击范围")] public SphereCollider? myTrigger;

    public SoundClip[] audioClips = [];

    /// <summary>From 0 to 1.</summary>
    public float AudioVolume;

    protected IWeaponHolder? holder;

    /// <summary>For each lock slot, the seconds until its next shot.</summary>
    protected float[] interval = [];

    /// <summary>The weapon's parent, which is turned towards the targets.</summary>
    protected Transform? lookBody;

    /// <summary>Gives the weapon to a holder, whose hands then reach for its grips.</summary>
    public void Wear(IWeaponHolder? holder)
    {
        this.holder = holder;
        if (holder is null)
        {
            DebugLog.Info("Empty Holder".AddColor(Magenta));
        }
        else if (setting is not null)
        {
            Reacher arms = holder.GetIkInteraction();
            interval = new float[setting.lockTargetCount];
            leftHandTarget.TouchTo(Effector.LeftHand, arms, GripDelay);
            rightHandTarget.TouchTo(Effector.RightHand, arms, GripDelay);
        }
    }

    public void PlayAudio() => AudioPart.PlayOneOf(audioClips, Transform.Position, AudioVolume);

    protected override void SetDefault()
    {
        base.SetDefault();
        myTrigger = Get<SphereCollider>();
        myTrigger?.IsTrigger = true;
        Transform.FindChildByName(nameof(leftHandTarget), ref leftHandTarget);
        Transform.FindChildByName(nameof(rightHandTarget), ref rightHandTarget);
    }

    protected override void OnStart()
    {
        lookBody = Transform.Parent;
        if (setting is null)
        {
            DebugLog.Info(" no setting ");
            Engine.PauseInDebugger();
            return;
        }

        // Already run out, so that a new lock fires at once.
        interval = [.. Enumerable.Repeat(-1f, setting.lockTargetCount)];
    }
}
