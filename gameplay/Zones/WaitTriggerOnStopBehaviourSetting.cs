using Quorvel;

/// <summary>A zone bound to a settings asset, which fires again and again for each person who stands still in it.</summary>
public abstract class WaitTriggerOnStopBehaviourSetting<T> : BehaviourSetting<T> where T : Asset
{
    /// <summary>The seconds between firings, from 0 to 3.</summary>
    public float preTime = 0.25f;

    /// <inheritdoc cref="WaitZone.layer"/>
    public LayerMask layer;

    /// <summary>Off, persons count while they move too.</summary>
    public bool mustStop = true;

    /// <inheritdoc cref="WaitZone.triggerTarget"/>
    public Transform? triggerTarget;

    /// <inheritdoc cref="WaitZone.UI"/>
    public Transform? UI;

    readonly DwellTimes waits = new();
    IWaitTrigger? _trigger;
    IWaitTriggerUI? UITrigger;

    protected override void OnStart() => _trigger = WaitZone.TargetOf(this, triggerTarget);

    protected override void OnTriggerStay(Collider other)
    {
        if (WaitZone.PersonOf(other, layer) is not { } person || (mustStop && person.GetSpeed() > 0))
            return;

        WaitZone.FindDisplay(UI, ref UITrigger);
        if (!waits.Has(person))
        {
            UITrigger?.UITriggerEnter(preTime);
            waits.Begin(person, other, preTime);
        }
        else if (waits.RunOut(person))
        {
            waits.Begin(person, other, preTime);
            _trigger?.TriggerEnter(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (waits.End(WaitZone.PersonOf(other, layer)) is not { } left)
            return;

        _trigger?.TriggerExit(other, left);
        UITrigger?.UITriggerExit();
    }
}
