/// <summary>The persons in a zone, each with the seconds that it has left to wait.</summary>
sealed class DwellTimes
{
    public readonly Dictionary<IWaitTriggerPerson, float> triggerPersonsTime = [];
    public readonly Dictionary<IWaitTriggerPerson, Collider> triggerPersons = [];

    public bool Has(IWaitTriggerPerson person) => triggerPersonsTime.ContainsKey(person);

    /// <summary>Starts a person's wait, or starts it again.</summary>
    public void Begin(IWaitTriggerPerson person, Collider collider, float seconds) =>
        (triggerPersonsTime[person], triggerPersons[person]) = (seconds, collider);

    /// <summary>Takes this step off a person's wait, or returns true if there was none left.</summary>
    public bool RunOut(IWaitTriggerPerson person)
    {
        if (triggerPersonsTime[person] <= 0)
            return true;

        triggerPersonsTime[person] -= Time.Delta;
        return false;
    }

    /// <summary>Forgets a person and returns what was left of its wait; null if it had none.</summary>
    public float? End(IWaitTriggerPerson? person) =>
        person is not null && triggerPersons.Remove(person) && triggerPersonsTime.Remove(person, out float left) ? left : null;

    public void Clear()
    {
        triggerPersonsTime.Clear();
        triggerPersons.Clear();
    }
}
