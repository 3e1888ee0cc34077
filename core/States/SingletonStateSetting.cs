using Quorvel;

/// <summary>A <see cref="SingletonState{T, TM}"/> for components that are bound to a settings asset.</summary>
public abstract class SingletonStateSetting<T, T1, T2> : BehaviourSetting<T2>, IMotorHitListener
    where T : struct, Enum where T1 : StateBase where T2 : Asset
{
    /// <summary>Takes the full name of <typeparamref name="T"/> for <see cref="prefixName"/>.</summary>
    public bool autoName;

    /// <summary>Followed by a value's name, the full name of that value's state class.</summary>
    public string? prefixName;

    /// <summary>What a scene sets here is the first state. Switch through <see cref="CurrentState"/>.</summary>
    public T currentState;

    public bool showLog;

    [RunTime] public T1? Current;
    [RunTime] public Dictionary<string, T1>? stateDict;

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
        stateDict = currentState.ToDictionary().ToClass<T1>(prefixName);
    }

    protected override void OnStart() => ChangeType(currentState, forced: true);

    protected override void OnFrame() => Current?.StateUpdate(this);

    protected override void OnTriggerEnter(Collider other) => Current?.TriggerEnter(other);

    protected override void OnTriggerExit(Collider other) => Current?.TriggerExit(other);

    protected override void OnTriggerStay(Collider other) => Current?.TriggerStay(other);

    protected override void OnCollisionEnter(Collision collision) => Current?.CollisionEnter(collision);

    protected override void OnCollisionExit(Collision collision) => Current?.CollisionExit(collision);

    protected sealed override void OnEnable() => Current?.StateEnable();

    protected sealed override void OnDisable() => Current?.StateDisable();

    void ChangeType(T type, bool forced = false) =>
        StateSwitch.Change(stateDict, ref currentState, ref Current, type, forced, this, showLog);
}
