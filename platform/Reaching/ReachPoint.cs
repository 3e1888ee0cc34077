namespace MosaicRoll.Platform;

/// <summary>On or below a <see cref="Reachable"/>: where one effector takes hold of it, and which way it is turned there.</summary>
public sealed class ReachPoint : Component
{
    public Effector Effector { get; set; }
}
