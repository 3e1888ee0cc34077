namespace MosaicRoll.Platform;

/// <summary>How well a character could stand on a point that it touches.</summary>
/// <param name="IsStable">It would not slide off.</param>
/// <param name="IsLeavingLedge">The point is the edge of a drop, and the character is on its way over.</param>
/// <param name="InnerNormal">Of the surface just beside the point, on the character's side.</param>
/// <param name="OuterNormal">Of the surface just beside the point, on the far side.</param>
public readonly record struct Footing(bool IsStable, bool IsLeavingLedge, Vector3 InnerNormal, Vector3 OuterNormal);

/// <summary>What lies under a character. Ground that is found but not stable is too steep to stand on.</summary>
public readonly record struct Ground(bool IsFound, Vector3 Point, Vector3 Normal, Footing Footing)
{
    public bool IsStable => Footing.IsStable;

    /// <summary>The motor lets the character run straight off an edge rather than hold it to the curve of its capsule.</summary>
    public bool IsSnappingPrevented => Footing.IsLeavingLedge;
}
