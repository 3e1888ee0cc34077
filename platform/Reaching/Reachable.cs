namespace MosaicRoll.Platform;

/// <summary>Something to put a hand or foot on: at its <see cref="ReachPoint"/> for that effector, or else at its origin.</summary>
public sealed class Reachable : Component
{
    /// <summary>How long a limb takes to get here, and to go back when it lets go.</summary>
    public float Seconds { get; set; } = 0.25f;

    internal ReachPoint? PointFor(Effector effector) =>
        SceneObject.GetAllInChildren<ReachPoint>().Find(point => point.Effector == effector);
}
