/*
 * Keeps the enabled boxes in a roster that each path search reads, and raises Navigation.Version
 * when one comes, goes or changes, so that agents plan again.
 */
namespace MosaicRoll.Platform;

/// <summary>A box in its object's space that navigation agents walk round, or stop at.</summary>
public sealed class NavigationObstacle : Component
{
    Blocker lastSeen;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal static Roster<NavigationObstacle> Running { get; } = new();

    internal Blocker Box => new(Transform.ToWorldPoint(Center), Transform.Rotation, Vector3.Abs(Size * Transform.WorldScale) / 2);

    protected override void OnEnable()
    {
        Running.Add(this);
        Navigation.Version++;
    }

    protected override void OnFrame()
    {
        // Box is worked out afresh from the transform, so moving, turning or scaling the object
        // counts as much as setting Center.
        if (Box == lastSeen)
            return;

        lastSeen = Box;
        Navigation.Version++;
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Navigation.Version++;
    }
}
