namespace Quorvel;

/// <summary>A state behaviour that raises events, with the state's hash and name, for the states that it recognises.</summary>
public abstract class AnimatorStateEvents : StateBehaviour
{
    public string clipName = "Idle";

    public event Action<int, string>? OnStateEnterEvent;

    public event Action<int, string>? OnStateExitEvent;

    public override void OnEnter(Animator animator, StateProgress progress) => Raise(OnStateEnterEvent, progress.State.NameHash);

    public override void OnExit(Animator animator, StateProgress progress) => Raise(OnStateExitEvent, progress.State.NameHash);

    /// <summary>The name to report for a state, or null to let it pass.</summary>
    protected abstract string? Recognise(int hash);

    void Raise(Action<int, string>? listeners, int hash)
    {
        if (Recognise(hash) is { } name)
            DebugLog.GuardEach(listeners, hash, name);
    }
}
