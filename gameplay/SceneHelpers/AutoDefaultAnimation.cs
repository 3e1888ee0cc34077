/*
 * Starts a routine that waits, then sets the one parameter named by aniName, using the value field
 * that matches the chosen type.
 */
using System.Collections;

namespace Quorvel;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimationType
{
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>Sets one animator parameter, once, a moment after the start.</summary>
public sealed class AutoDefaultAnimation : Component
{
    public Animator ani = null!;

    /// <summary>From 0 to 10 seconds.</summary>
    public float waitTime = 0.4f;

    /// <summary>
    /// Decides which value field below is read; the other two are ignored, and a trigger uses none.
    /// </summary>
    public AnimationType type;
    public string aniName = "";
    public bool valueBool = true;
    public int valueInt;
    public float valueFloat;

    /// <summary>
    /// Fills in the animator only when none is assigned, so a chosen one is kept.
    /// </summary>
    protected override void OnValidate() => ani ??= Get<Animator>()!;

    protected override void OnStart() => StartRoutine(nameof(TriggerAni));

    IEnumerator TriggerAni()
    {
        yield return CommonQuorvel.GetWait(waitTime);
        switch (type)
        {
            case AnimationType.Trigger: ani.Fire(aniName); break;
            case AnimationType.Bool: ani.Set(aniName, valueBool); break;
            case AnimationType.Int: ani.Set(aniName, valueInt); break;
            case AnimationType.Float: ani.Set(aniName, valueFloat); break;
        }
    }
}
