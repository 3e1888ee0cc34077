using System.Collections;

namespace Quorvel;

/// <summary>Watches an animator until its state has played to a given point, then calls back once and removes itself.</summary>
public sealed class AnimatorOverCallback : Component
{
    public Animator? ani;
    public Action? callback;
    public int lay;

    /// <summary>Seconds between looks while the animator still shows the finished state that it was in before.</summary>
    public float firstEnterTime = 0.1f;

    /// <summary>Seconds between looks after that.</summary>
    public float everyFrame = 0.03f;

    public bool firstEnter = true;

    /// <summary>The point to wait for, in plays of the state's clip.</summary>
    public float triggerTime = 1;

    public void Set(Animator id, Action call, float normalized = 1, int layer = 0)
    {
        (ani, callback, triggerTime, lay) = (id, call, normalized, layer);
        Watch();
    }

    // Switching the object off ends the routine. Left at that, this would refuse every later request for good.
    protected override void OnEnable()
    {
        if (ani is not null)
            Watch();
    }

    void Watch()
    {
        StopRoutines(nameof(AnimatorOver));
        StartRoutine(nameof(AnimatorOver));
    }

    IEnumerator AnimatorOver()
    {
        while (ani.IsAlive())
        {
            float plays = ani.CurrentState(lay)?.Plays ?? 0;
            yield return CommonQuorvel.GetWait(firstEnter ? firstEnterTime : everyFrame);

            firstEnter &= plays >= 1;
            if (!firstEnter && plays >= triggerTime && ani.IsAlive())
            {
                if (callback is not null)
                    DebugLog.Guard(callback);
                break;
            }
        }
        Destroy();
    }
}
