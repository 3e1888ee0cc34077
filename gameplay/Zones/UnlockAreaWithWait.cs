using System.Collections;

/// <summary>An unlock area that begins to take gold after the zone's wait, and then goes on even if the person walks off.</summary>
public class UnlockAreaWithWait : WaitTrigger, IWaitTrigger
{
    /// <inheritdoc cref="UnlockArea.time"/>
    public float unlockTime = 1;

    /// <inheritdoc cref="UnlockArea.unlockTarget"/>
    public Transform? unlockTarget;

    /// <inheritdoc cref="UnlockArea.nextArea"/>
    public UnlockAreaWithWait? nextArea;

    readonly UnlockAccount account = new();
    IUnlockPerson? unlockPerson;

    public void ShowThisArea() => SceneObject.SetActive(true);

    public virtual void TriggerBefore(float time) { }

    public virtual void TriggerEnter(Collider other)
    {
        if (other.GetInChildren<IUnlockPerson>() is not { } person)
            return;

        (account.player, unlockPerson) = (other.Transform, person);
        StartRoutine(nameof(TakeGoldFromPlayer));
    }

    /// <summary>Stops the paying if the collider is a person's. This is for scenes to call; the zone never does.</summary>
    public void TriggerExit(Collider other)
    {
        if (other.GetInChildren<IUnlockPerson>() is null)
            return;

        StopRoutines(nameof(TakeGoldFromPlayer));
        (account.player, unlockPerson) = (null, null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        account.Open(this, unlockTarget, () => nextArea?.ShowThisArea());
    }

    IEnumerator TakeGoldFromPlayer() => account.Collect(() => unlockPerson!, unlockTime, countOverTick: true);
}
