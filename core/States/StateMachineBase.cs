using Quorvel;

/// <summary>A state that is itself a machine, run on behalf of the same owner.</summary>
public abstract class StateMachineBase<T1, T2, T3> : StateNormalBase<T3>
    where T1 : struct, Enum where T2 : StateBase where T3 : class
{
    public T1 currentState;
    public T2? Current;
    public Dictionary<string, T2>? stateDict;

    /// <summary>Setting another value leaves the current nested state and enters that value's.</summary>
    public T1 CurrentState
    {
        get => currentState;
        set => ChangeType(value);
    }

    /// <summary>Makes the nested states and enters the current one. The default prefix is the enumeration's full name.</summary>
    public void Init(string? name = null)
    {
        stateDict = currentState.ToDictionary().ToClass<T2>(string.IsNullOrEmpty(name) ? typeof(T1).FullName : name);
        ChangeType(currentState, forced: true);
    }

    public override void StateUpdate(object state) => Current?.StateUpdate(state);

    public override void StateExit(object state) => Current?.StateExit(state);

    public override void ColliderHit(object state, Collider other) => Current?.ColliderHit(state, other);

    public override void CollisionEnter(Collision collision) => Current?.CollisionEnter(collision);

    public override void CollisionExit(Collision other) => Current?.CollisionExit(other);

    public override void TriggerEnter(Collider other) => Current?.TriggerEnter(other);

    public override void TriggerExit(Collider other) => Current?.TriggerExit(other);

    public override void TriggerStay(Collider other) => Current?.TriggerStay(other);

    public override void ControllerHit(MotorHit hit) => Current?.ControllerHit(hit);

    void ChangeType(T1 type, bool forced = false) =>
        StateSwitch.Change(stateDict, ref currentState, ref Current, type, forced, Self);
}
