/// <summary>Someone who pays at unlock areas: a component on a collider's object or below it.</summary>
public interface IUnlockPerson
{
    /// <summary>Whether the gold comes from the player's balance rather than through <see cref="PayGold"/>.</summary>
    bool UseManager() => true;

    /// <summary>Pays out of the person's own purse, or returns false.</summary>
    bool PayGold(int needPay) => false;
}

/// <summary>What an unlock area opens.</summary>
public interface IUnlockArea
{
    /// <summary>Called once, with true, when the price is paid.</summary>
    void Unlock(bool open);

    /// <summary>The price, which is asked once, when the area starts.</summary>
    int NeedGold();
}

/// <summary>For a target to pass its unlocking on to its pieces.</summary>
public interface IChildEvent
{
    void ChildUnlock(bool unlock);
}
