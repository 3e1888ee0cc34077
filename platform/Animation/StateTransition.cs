namespace MosaicRoll.Platform;

/// <summary>A way from one state of a layer to another, taken as soon as all its conditions hold.</summary>
/// <param name="From">The state that it leaves, or null for any state but <paramref name="To"/>.</param>
/// <param name="To">The state that it enters.</param>
/// <param name="Conditions">The tests on the animator's parameters.</param>
public sealed record StateTransition(string? From, string To, params Condition[] Conditions)
{
    /// <summary>How far the state being left must have played first; 1 is the end of its first play.</summary>
    public float AfterPlays { get; init; }

    /// <summary>The seconds over which one pose blends into the other.</summary>
    public float FadeSeconds { get; init; }
}

/// <summary>A test on one parameter of an animator.</summary>
public sealed class Condition
{
    readonly int hash;
    readonly Predicate<double> test;
    readonly bool isTrigger;

    Condition(string parameter, Predicate<double> test, bool isTrigger = false) =>
        (Parameter, hash, this.test, this.isTrigger) = (parameter, Animator.HashOf(parameter), test, isTrigger);

    public string Parameter { get; }

    /// <summary>Holds from when the trigger is fired until a transition uses it up.</summary>
    public static Condition Fired(string trigger) => new(trigger, value => value != 0, isTrigger: true);

    public static Condition Is(string parameter, bool on) => new(parameter, value => value != 0 == on);

    public static Condition Is(string parameter, int number) => new(parameter, value => value == number);

    public static Condition Above(string parameter, float limit) => new(parameter, value => value > limit);

    public static Condition Below(string parameter, float limit) => new(parameter, value => value < limit);

    internal bool Holds(Dictionary<int, double> parameters) => test(parameters.GetValueOrDefault(hash));

    internal void UseUp(Dictionary<int, double> parameters)
    {
        if (isTrigger)
            parameters.Remove(hash);
    }
}
