using System.Collections;
using Quorvel;

/// <summary>A patch of ground that takes gold from whoever stands on it, and opens its target once the price is paid.</summary>
public sealed class UnlockArea : Component
{
    /// <summary>The seconds that ten instalments take, from 0.5 to 3.</summary>
    public float time = 1;

    /// <summary>The object with the <see cref="IUnlockArea"/>.</summary>
    public Transform? unlockTarget;

    /// <summary>Shown when this one unlocks.</summary>
    public UnlockArea? nextArea;

    /// <summary>The layers that persons can be on.</summary>
    public LayerMask layer;

    readonly UnlockAccount account = new();

    public void ShowThisArea() => SceneObject.SetActive(true);

    protected override void OnStart() => account.Open(this, unlockTarget, () => nextArea?.ShowThisArea());

    protected override void OnTriggerEnter(Collider other)
    {
        if (PersonOf(other) is not { } person)
            return;

        account.player = other.Transform;
        StartRoutine(nameof(TakeGoldFromPlayer), person);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PersonOf(other) is null)
            return;

        account.player = null;
        StopRoutines(nameof(TakeGoldFromPlayer));
    }

    IUnlockPerson? PersonOf(Collider other) => layer.CompareLayer(other) ? other.GetInChildren<IUnlockPerson>() : null;

    IEnumerator TakeGoldFromPlayer(IUnlockPerson person) => account.Collect(() => person, time, countOverTick: false);
}
