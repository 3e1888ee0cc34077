namespace MosaicRoll.Platform;

/// <summary>One simulated bone of a ragdoll.</summary>
public sealed record Muscle(Body Body);
