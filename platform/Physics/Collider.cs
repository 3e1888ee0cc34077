namespace MosaicRoll.Platform;

/// <summary>A shape that other things bump into, or that reports what passes through it.</summary>
public abstract class Collider : Component;
