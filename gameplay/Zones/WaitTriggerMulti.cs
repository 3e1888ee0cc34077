/// <summary>A zone that times each person on its own, and fires again and again while the person stays.</summary>
public class WaitTriggerMulti : WaitZone
{
    /// <summary>The seconds between firings, from 0 to 3.</summary>
    public float waitTime = 1;

    readonly DwellTimes waits = new();

    protected override void OnTriggerStay(Collider other)
    {
        if (PersonOf(other, layer) is not { } person)
            return;

        FindDisplay(UI, ref UITrigger);
        if (!waits.Has(person))
        {
            waits.Begin(person, other, waitTime);
        }
        else if (waits.RunOut(person))
        {
            waits.Begin(person, other, waitTime);
            _trigger?.TriggerEnter(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (waits.End(PersonOf(other, layer)) is { } left)
            _trigger?.TriggerExit(other, left);
    }
}
