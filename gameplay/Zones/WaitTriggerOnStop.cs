/// <summary>A zone that times each person on its own, and only while the person stands still.</summary>
public class WaitTriggerOnStop : WaitZone
{
    /// <summary>The seconds that a person has to stand for, from 0 to 3. Moving pauses the count.</summary>
    public float preTime = 0.25f;

    /// <summary>After firing, the zone fires for nobody until a person leaves it or it is enabled anew.</summary>
    public bool triggerOnce;

    internal readonly DwellTimes waits = new();

    bool _triggered;

    protected override void OnEnable()
    {
        waits.Clear();
        _triggered = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (PersonOf(other, layer) is not { } person || person.GetSpeed() > 0)
            return;

        FindDisplay(UI, ref UITrigger);
        if (waits.Has(person))
        {
            UpdatePersonTime(person, other);
            return;
        }

        UITrigger?.UITriggerEnter(preTime);
        _trigger?.TriggerBefore(preTime);
        waits.Begin(person, other, preTime);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PersonOf(other, layer) is not { } person || !waits.Has(person))
            return;

        // The person is still on the books while the target and the display hear of the exit.
        _triggered = false;
        _trigger?.TriggerExit(other, waits.triggerPersonsTime[person]);
        UITrigger?.UITriggerExit();
        waits.End(person);
    }

    void UpdatePersonTime(IWaitTriggerPerson person, Collider other)
    {
        if (!waits.RunOut(person) || (triggerOnce && _triggered))
            return;

        if (!triggerOnce)
            waits.Begin(person, other, preTime);
        _triggered = true;
        _trigger?.TriggerEnter(other);
        UITrigger?.UITriggerOver();
    }
}
