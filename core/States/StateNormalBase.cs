/// <summary>A state that knows its owner.</summary>
public abstract class StateNormalBase<T1> : StateBase where T1 : class
{
    /// <summary>The owner, bound on every entry.</summary>
    public T1 Self = null!;

    /// <summary>The owner's transform, if the owner is a component.</summary>
    public Transform transform = null!;

    /// <summary>Lets other code ask this state to act while it is current: a method's name, and a target.</summary>
    public readonly Signal<string, object?> StateEvent = new();

    public override void StateEnter(object state)
    {
        Self = (state as T1)!;
        if (Self is not null)
            transform = (Self as Component)?.Transform!;
        StateEvent.Add(StateEventCall);
    }

    public override void StateExit(object state) => StateEvent.Remove(StateEventCall);

    /// <summary>Hears <see cref="StateEvent"/>.</summary>
    public virtual void StateEventCall(string methodName, object? target) { }
}
