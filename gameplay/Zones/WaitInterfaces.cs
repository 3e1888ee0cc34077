/// <summary>What a zone sets off when a person has stayed in it for long enough.</summary>
public interface IWaitTrigger
{
    /// <summary>A wait of so many seconds begins.</summary>
    void TriggerBefore(float time) { }

    /// <summary>The wait of the person with this collider has run out.</summary>
    void TriggerEnter(Collider other);

    /// <summary>A person has left with <paramref name="resetTime"/> seconds still to wait.</summary>
    void TriggerExit(Collider other, float resetTime) { }
}

/// <summary>Makes the colliders of its own object count in zones.</summary>
public interface IWaitTriggerPerson
{
    /// <summary>Anything above 0 is not standing still.</summary>
    float GetSpeed() => 0;
}

/// <summary>Shows the progress of a zone's wait.</summary>
public interface IWaitTriggerUI
{
    /// <summary>A wait of so many seconds begins.</summary>
    void UITriggerEnter(float time);

    /// <summary>A person has stood still for long enough.</summary>
    void UITriggerOver();

    /// <summary>The wait has ended.</summary>
    void UITriggerExit() { }
}
