/// <summary>Questions to an animator that are asked or answered by name. A name that it does not know is empty.</summary>
public static class AnimatorExtensions
{
    public static string GetCurrentStateName(this Animator animator, int layer) => animator.CurrentState(layer)?.State.Name ?? "";

    public static string GetNextStateName(this Animator animator, int layer) => animator.NextState(layer)?.State.Name ?? "";

    public static string ResolveHash(this Animator animator, int hash) => animator.Controller?.NameOf(hash) ?? "";

    /// <summary>The seconds of the first clip with exactly this name, or 0.</summary>
    public static float GetLength(this Animator animator, string aniName) =>
        animator.Controller?.Clips.FirstOrDefault(clip => clip.Name == aniName)?.Length ?? 0;
}
