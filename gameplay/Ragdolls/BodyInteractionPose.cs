namespace Quorvel;

/// <summary>Which of a pair of hands or feet is meant.</summary>
public enum SidePart
{
    All,
    Left,
    Right,
}

/// <summary>The places for a character's hands and feet, as on a vehicle, and the operations that put them there.</summary>
public sealed class BodyInteractionPose : Component
{
    public Transform? headTarget;
    public BodyInteractionSide handsTarget = new(), feetTarget = new();

    /// <summary>Has the character let go of everything, with its feet too, and reach. True if every hand asked for set off.</summary>
    public bool RunHands(SidePart part, Reacher system, bool interrupt = true)
    {
        system.ReleaseAll();
        return Run(handsTarget, part, system, interrupt);
    }

    /// <summary>True if every foot asked for set off. The hands keep their hold.</summary>
    public bool RunFeet(SidePart part, Reacher system, bool interrupt = true) => Run(feetTarget, part, system, interrupt);

    static bool Run(BodyInteractionSide sides, SidePart part, Reacher system, bool interrupt) => part switch
    {
        SidePart.Left => system.Reach(sides.leftEffector, sides.leftObj, interrupt),
        SidePart.Right => system.Reach(sides.rightEffector, sides.rightObj, interrupt),

        // The right sets off even if the left cannot.
        SidePart.All => Run(sides, SidePart.Left, system, interrupt) & Run(sides, SidePart.Right, system, interrupt),
        _ => false,
    };
}

/// <summary>What a pair of hands or feet reaches for.</summary>
public sealed class BodyInteractionSide
{
    public Transform? left;
    public Reachable? leftObj;
    public ReachPoint? leftTarget;
    public Effector leftEffector;

    public Transform? right;
    public Reachable? rightObj;
    public ReachPoint? rightTarget;
    public Effector rightEffector;
}
