using System.Collections;
using Quorvel;

/// <summary>The price of an unlock area, what has been paid of it, and the routine that collects the rest.</summary>
sealed class UnlockAccount
{
    const int Instalments = 10;
    const float ShrinkSeconds = 0.3f;

    /// <summary>Who is paying. The routines end when nobody is.</summary>
    public Transform? player;

    IUnlockArea? iUnlockArea;
    Component area = null!;
    Action showNextArea = null!;
    bool unlock;
    int unlockGold, payGold;

    bool IsCollecting => !unlock && player.IsAlive() && iUnlockArea is not null;

    /// <summary>Asks the target for its price. Without a target the account never takes gold.</summary>
    public void Open(Component owner, Transform? unlockTarget, Action showNext)
    {
        (area, showNextArea) = (owner, showNext);
        iUnlockArea = unlockTarget.IsAlive() ? unlockTarget.Get<IUnlockArea>() : null;
        if (iUnlockArea is null)
            DebugLog.Error($"{area} has no {nameof(unlockTarget)} with an {nameof(IUnlockArea)}.");
        else
            unlockGold = iUnlockArea.NeedGold();
    }

    /// <summary>Takes an instalment each tick, and unlocks a tick after the last. A refused one is asked for again.</summary>
    /// <param name="payer">Who pays, asked at each tick.</param>
    /// <param name="seconds">The length of ten ticks.</param>
    /// <param name="countOverTick">Whether the gold label counts over one tick rather than at its own pace.</param>
    public IEnumerator Collect(Func<IUnlockPerson> payer, float seconds, bool countOverTick)
    {
        float tick = seconds / Instalments;
        while (IsCollecting)
        {
            yield return CommonQuorvel.GetWait(tick);

            // Another routine may have finished the job during the wait.
            if (!IsCollecting)
                yield break;

            if (payGold < unlockGold)
                TakeInstalment(payer(), countOverTick ? tick : 0);
            else
                Unlock();
        }
    }

    void TakeInstalment(IUnlockPerson person, float countSeconds)
    {
        int step = Math.Clamp(unlockGold / Instalments, 1, unlockGold - payGold);
        if (person.UseManager() ? CurrencyManager.Instance.PayGold(step, countSeconds) : person.PayGold(step))
            payGold += step;
    }

    void Unlock()
    {
        unlock = true;
        iUnlockArea!.Unlock(true);
        showNextArea();
        HideSelf();
    }

    void HideSelf() => area.Transform.TweenScale(Vector3.Zero, ShrinkSeconds).OnComplete(() => area.SceneObject.SetActive(false));
}
