namespace Quorvel;

/// <summary>
/// Sets an animator parameter and calls back once the state that follows has played to a given point. An object has
/// room for one such callback at a time.
/// </summary>
public static class AnimatorExtend
{
    public static void SetTrigger(
        this Animator animator, string name, Action callback, float normalizedTime = 1, int layer = 0) =>
        animator.SetTrigger(Animator.HashOf(name), callback, normalizedTime, layer);

    public static void SetTrigger(this Animator animator, int index, Action callback, float normalizedTime = 1, int layer = 0)
    {
        animator.Fire(index);
        RequestCallback(animator, callback, normalizedTime, layer);
    }

    public static void SetInteger(
        this Animator animator, string name, int value, Action callback, float normalizedTime = 1, int layer = 0)
    {
        animator.Set(name, value);
        RequestCallback(animator, callback, normalizedTime, layer);
    }

    static void RequestCallback(Animator animator, Action callback, float normalizedTime, int layer)
    {
        if (animator.Get<AnimatorOverCallback>() is null)
            animator.SceneObject.Add<AnimatorOverCallback>().Set(animator, callback, normalizedTime, layer);
        else
            DebugLog.Info("already have callback");
    }
}
