using Quorvel;

/// <summary>Whether an <see cref="EasyRagdoll"/> is animated or limp.</summary>
public enum EasyRagdollType
{
    Alive,
    Dead,
}

/// <summary>A character that is one animated body while it lives, and a ragdoll of its bones once it is dead.</summary>
public sealed class EasyRagdoll : Component
{
    public Animator? ani;

    /// <summary>The bodies of the bones.</summary>
    public List<Body> muscles = [];

    public List<Collider> muscleColliders = [];

    [Authored] EasyRagdollType state;
    [Authored] Body? myBody;
    [Authored] Collider? myCollider;

    public EasyRagdollType State
    {
        get => state;
        set => ChangeState(value);
    }

    public void ChangeState(EasyRagdollType value)
    {
        state = value;
        if (!Enum.IsDefined(state))
            return;

        bool dead = state == EasyRagdollType.Dead;
        foreach (Body muscle in muscles)
            muscle.SetFalling(dead);
        foreach (Collider collider in muscleColliders)
            collider.Enabled = dead;
        myBody?.SetFalling(!dead);
        myCollider?.Enabled = !dead;
        ani?.Enabled = !dead;
    }

    /// <summary>Finds the bones. Scene data calls this once the rig is put together.</summary>
    public void GetMuscle()
    {
        ani ??= Get<Animator>();
        (myBody, myCollider) = (Get<Body>(), Get<Collider>());
        muscles = SceneObject.GetAllInChildren<Body>(includeInactive: true).FindAll(body => body != myBody);
        muscleColliders = SceneObject.GetAllInChildren<Collider>(includeInactive: true).FindAll(collider => collider != myCollider);
    }

    protected override void OnStart() => ChangeState(state);
}
