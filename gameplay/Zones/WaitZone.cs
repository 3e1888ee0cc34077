using Quorvel;

/// <summary>A trigger volume that notices persons, with a target to set off and perhaps a display of the wait.</summary>
public abstract class WaitZone : Component
{
    /// <summary>The layers that persons can be on.</summary>
    public LayerMask layer;

    /// <summary>The object with the <see cref="IWaitTrigger"/>; the zone's own if unset.</summary>
    public Transform? triggerTarget;

    /// <summary>The object with the <see cref="IWaitTriggerUI"/>.</summary>
    public Transform? UI;

    private protected IWaitTrigger? _trigger;
    private protected IWaitTriggerUI? UITrigger;

    private protected WaitZone() { }

    internal static IWaitTriggerPerson? PersonOf(Collider other, LayerMask layer) =>
        layer.CompareLayer(other) ? other.Get<IWaitTriggerPerson>() : null;

    internal static IWaitTrigger? TargetOf(Component zone, Transform? triggerTarget) =>
        (triggerTarget.IsAlive() ? triggerTarget : zone).Get<IWaitTrigger>();

    /// <summary>Looks the display up anew, or keeps the last one while there is nowhere to look.</summary>
    internal static void FindDisplay(Transform? ui, ref IWaitTriggerUI? display)
    {
        if (ui.IsAlive())
            display = ui.Get<IWaitTriggerUI>();
    }

    protected override void OnStart() => _trigger = TargetOf(this, triggerTarget);
}
