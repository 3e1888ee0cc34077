namespace MosaicRoll.Platform;

/// <summary>The state machines that an animator plays. Where two layers move the same thing, the later one wins.</summary>
public sealed class AnimationController(params StateLayer[] layers) : Asset
{
    public IReadOnlyList<StateLayer> Layers => layers;

    /// <summary>Each clip once, in the order of layers and states.</summary>
    public IEnumerable<MotionClip> Clips => States.Select(state => state.Clip).Distinct();

    IEnumerable<ClipState> States => layers.SelectMany(layer => layer.States);

    /// <summary>The name of the state or parameter that has this hash, if there is one.</summary>
    public string? NameOf(int hash) => layers
        .SelectMany(layer => layer.Transitions)
        .SelectMany(transition => transition.Conditions, (_, condition) => condition.Parameter)
        .Concat(States.Select(state => state.Name))
        .FirstOrDefault(name => Animator.HashOf(name) == hash);
}

/// <summary>One state machine. It begins in its first state.</summary>
public sealed class StateLayer(params ClipState[] states)
{
    public IReadOnlyList<ClipState> States => states;

    /// <summary>Of several that are due in the same frame, the first is taken.</summary>
    public StateTransition[] Transitions { get; init; } = [];

    /// <summary>How much of this layer shows over those before it, from 0 to 1.</summary>
    public float Weight { get; init; } = 1;
}

/// <summary>A named state that plays a clip.</summary>
public sealed class ClipState(string name, MotionClip clip)
{
    public string Name => name;

    public int NameHash { get; } = Animator.HashOf(name);

    public MotionClip Clip => clip;

    /// <summary>Each animator makes its own behaviours from these, so that its listeners hear no other animator.</summary>
    public Func<StateBehaviour>[] Behaviours { get; init; } = [];
}
