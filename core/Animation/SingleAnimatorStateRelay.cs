namespace Quorvel;

/// <summary>Reports the entering and leaving of the one state named <see cref="AnimatorStateEvents.clipName"/>.</summary>
public class SingleAnimatorStateRelay : AnimatorStateEvents
{
    int _animatorIndex;

    public override void OnEnter(Animator animator, StateProgress progress)
    {
        _animatorIndex = Animator.HashOf(clipName);
        base.OnEnter(animator, progress);
    }

    protected override string? Recognise(int hash) => hash == _animatorIndex ? clipName : null;
}
