using Quorvel;

/// <summary>A component that runs a state machine of its own, with a state class for each value of an enumeration.</summary>
public abstract class SingletonState<T, TM> : BehaviourHasDefault, IMotorHitListener where T : struct, Enum where TM : StateBase
{
    /// <summary>Takes the full name of <typeparamref name="T"/> for <see cref="prefixName"/>.</summary>
    public bool autoName;

    /// <summary>Followed by a value's name, the full name of that value's state class.</summary>
    public string? prefixName;

    /// <summary>What a scene sets here is the first state. Switch through <see cref="CurrentState"/>.</summary>
    public T currentState;

    public bool showLog;

    [RunTime] public TM? Current;
    [RunTime] public Dictionary<string, TM>? stateDict;

    /// <summary>Setting another value leaves the current state and enters that value's.</summary>
    public T CurrentState
    {
        get => currentState;
        set => ChangeType(value);
    }

    void IMotorHitListener.OnMotorHit(MotorHit hit) => Current?.ControllerHit(hit);

    protected override void OnCreate()
    {
        if (autoName)
            prefixName = typeof(T).FullName;
        stateDict = currentState.ToDictionary().ToClass<TM>(prefixName);
    }

    protected override void OnStart() => ChangeType(currentState, forced: true);

    protected override void OnFrame() => Current?.StateUpdate(this);

    protected override void OnTriggerEnter(Collider other) => Current?.TriggerEnter(other);

    protected override void OnTriggerExit(Collider other) => Current?.TriggerExit(other);

    protected override void OnTriggerStay(Collider other) => Current?.TriggerStay(other);

    protected override void OnCollisionEnter(Collision collision) => Current?.CollisionEnter(collision);

    protected override void OnCollisionExit(Collision collision) => Current?.CollisionExit(collision);

    protected override void OnEnable() => Current?.StateEnable();

    protected override void OnDisable() => Current?.StateDisable();

    void ChangeType(T type, bool forced = false) =>
        StateSwitch.Change(stateDict, ref currentState, ref Current, type, forced, this, showLog);
}
