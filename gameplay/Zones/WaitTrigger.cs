using System.Collections;

/// <summary>A zone that fires once for each entry. It tracks one person: a newcomer takes over the wait under way.</summary>
public class WaitTrigger : WaitZone
{
    /// <summary>The seconds that a person has to stay, from 0 to 3.</summary>
    public float waitTime = 1;

    IWaitTriggerPerson? triggerPerson;
    Collider? cache;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PersonOf(other, layer) is not { } person)
            return;

        (triggerPerson, cache) = (person, other);
        FindDisplay(UI, ref UITrigger);
        StartRoutine(nameof(WaitPersonOverEnd));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PersonOf(other, layer) is { } person && person == triggerPerson)
            Exit(other);
    }

    /// <summary>Calls the wait off.</summary>
    protected void Exit(Collider other)
    {
        StopRoutines(nameof(WaitPersonOverEnd));
        UITrigger?.UITriggerExit();
        _trigger?.TriggerExit(other, 0);
        (triggerPerson, cache) = (null, null);
    }

    IEnumerator WaitPersonOverEnd()
    {
        UITrigger?.UITriggerEnter(waitTime);
        _trigger?.TriggerBefore(waitTime);
        yield return CommonQuorvel.GetWait(waitTime);
        if (triggerPerson is null)
            yield break;

        UITrigger?.UITriggerExit();

        // A person who was destroyed meanwhile is gone without having left.
        if (cache.IsAlive())
            _trigger?.TriggerEnter(cache);
        (triggerPerson, cache) = (null, null);
    }
}
