namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>Fires a trigger on every animator.</summary>
    public static void SetTrigger(this Animator[] animators, string name) => animators.SetTrigger(Animator.HashOf(name));

    /// <inheritdoc cref="SetTrigger(Animator[], string)"/>
    public static void SetTrigger(this Animator[] animators, int id)
    {
        foreach (Animator animator in animators)
            animator.Fire(id);
    }
}
