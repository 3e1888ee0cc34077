/*
 * Steps one layer's state machine for one animator and reports its changes to the state
 * behaviours. Animator calls Advance once a frame, which moves the clocks of the current state and
 * the one fading in, takes a due transition and ends a finished fade. Only then does Animator run
 * the per-frame hooks through Call, and MotionChannel reads Current, Next, Fade and Weight to
 * blend the pose. Each state's clock sits in an immutable Visit, which is replaced rather than
 * changed.
 */
namespace MosaicRoll.Platform;

/// <summary>Where one animator stands in one layer: in a state, or fading from it into the next.</summary>
sealed class LayerPlayback
{
    readonly Animator animator;
    readonly StateLayer layer;
    readonly Dictionary<ClipState, StateBehaviour[]> behavioursOf;
    readonly Dictionary<string, ClipState> stateNamed;
    /// <summary>
    /// Set together with Next and meaningful only while Next is not null.
    /// </summary>
    float fadeSeconds;
    bool begun;

    /// <summary>
    /// The layer needs at least one state, and state names must be unique, or this throws.
    /// </summary>
    public LayerPlayback(Animator animator, StateLayer layer)
    {
        (this.animator, this.layer) = (animator, layer);
        behavioursOf = layer.States.ToDictionary(state => state, state => Array.ConvertAll(state.Behaviours, make => make()));
        stateNamed = layer.States.ToDictionary(state => state.Name);
        Current = new(layer.States[0]);
    }

    public delegate void Hook(StateBehaviour behaviour, Animator animator, StateProgress progress);

    public Visit Current { get; private set; }

    public Visit? Next { get; private set; }

    /// <summary>How much of the next state shows, from 0 to 1.</summary>
    public float Fade => Next is { } next ? (float)(next.Seconds / fadeSeconds) : 0;

    public float Weight => layer.Weight;

    public IEnumerable<StateBehaviour> Behaviours => behavioursOf.Values.SelectMany(behaviours => behaviours);

    public void Advance(float seconds, Dictionary<int, double> parameters)
    {
        // Entering waits for the first Advance, so listeners can attach to the behaviours before
        // OnEnter runs.
        if (!begun)
            Enter(Current);
        begun = true;

        Current = Current.After(seconds);
        Next = Next?.After(seconds);
        // No transition is looked for during a fade, so a trigger fired meanwhile stays set until
        // the fade is over.
        if (Next is null && FindDue(parameters) is { } transition)
        {
            foreach (Condition condition in transition.Conditions)
                condition.UseUp(parameters);
            (Next, fadeSeconds) = (new(stateNamed[transition.To]), transition.FadeSeconds);
            if (fadeSeconds > 0)
                Enter(Next.Value);
        }

        // A transition without a fade passes this test in the frame it is taken. The new state
        // keeps its seconds, so its clip plays on from where the fade brought it.
        if (Next is { } next && next.Seconds >= fadeSeconds - Time.Tolerance)
        {
            Call(Current, static (behaviour, owner, progress) => behaviour.OnExit(owner, progress));
            (Current, Next) = (next, null);

            // Without a fade the states never overlap, so the old one is left first.
            if (fadeSeconds <= 0)
                Enter(Current);
        }
    }

    /// <summary>Calls the behaviours of the current state, and during a fade those of the next.</summary>
    public void Call(Hook hook)
    {
        Call(Current, hook);
        if (Next is { } next)
            Call(next, hook);
    }

    StateTransition? FindDue(Dictionary<int, double> parameters)
    {
        foreach (StateTransition transition in layer.Transitions)
        {
            // With no From, a state cannot restart itself; naming the same state in From and To
            // allows it.
            bool due = transition.From is null ? transition.To != Current.State.Name : transition.From == Current.State.Name;
            due &= Current.Progress.Plays >= transition.AfterPlays - Time.Tolerance;
            foreach (Condition condition in transition.Conditions)
                due &= condition.Holds(parameters);
            if (due)
                return transition;
        }
        return null;
    }

    void Enter(Visit visit) => Call(visit, static (behaviour, owner, progress) => behaviour.OnEnter(owner, progress));

    void Call(Visit visit, Hook hook)
    {
        foreach (StateBehaviour behaviour in behavioursOf[visit.State])
        {
            DebugLog.Guard(
                static call => call.hook(call.behaviour, call.animator, call.Progress),
                (hook, behaviour, animator, visit.Progress));
        }
    }

    /// <summary>A state, and the seconds since it was entered.</summary>
    public readonly record struct Visit(ClipState State, double Seconds = 0)
    {
        /// <summary>
        /// After 5 seconds a looping 2-second clip gives 2.5 plays, one that does not loop gives 1.
        /// A clip without length counts as played once from the start.
        /// </summary>
        public StateProgress Progress =>
            new(State, (float)(Length <= 0 ? 1 : Loops ? Seconds / Length : Math.Min(Seconds / Length, 1)));

        /// <summary>
        /// The same looping clip is sampled at 1 second, the other at its end.
        /// </summary>
        public float TimeInClip => (float)(Loops && Length > 0 ? Seconds % Length : Math.Min(Seconds, Length));

        float Length => State.Clip.Length;

        bool Loops => State.Clip.Loops;

        public Visit After(float seconds) => this with { Seconds = Seconds + seconds };
    }
}
