namespace MosaicRoll.Platform;

/// <summary>How far an animator has come in one state.</summary>
/// <param name="State">The state.</param>
/// <param name="Plays">The plays of its clip so far: 1 is the end of the first, where a clip that does not loop stops.</param>
public readonly record struct StateProgress(ClipState State, float Plays);

/// <summary>Code attached to a state of an animation controller. The per-frame hooks run in the order declared.</summary>
public abstract class StateBehaviour
{
    /// <summary>Runs as the fade into the state begins.</summary>
    public virtual void OnEnter(Animator animator, StateProgress progress) { }

    /// <summary>Runs every frame in the state, before the pose is written.</summary>
    public virtual void OnStay(Animator animator, StateProgress progress) { }

    /// <summary>Runs once the pose is written: the place to move the character as a whole.</summary>
    public virtual void OnRootMotion(Animator animator, StateProgress progress) { }

    /// <summary>Runs last: the place to bend limbs towards their targets.</summary>
    public virtual void OnInverseKinematics(Animator animator, StateProgress progress) { }

    /// <summary>Runs as the fade out of the state ends.</summary>
    public virtual void OnExit(Animator animator, StateProgress progress) { }
}
