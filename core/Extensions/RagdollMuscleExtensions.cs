namespace Quorvel;

/// <summary>Operations on all the muscles of a ragdoll at once.</summary>
public static class RagdollMuscleExtensions
{
    /// <summary>Stops every muscle for the moment.</summary>
    public static void Freeze(this Muscle[] muscles)
    {
        foreach (Muscle muscle in muscles)
            muscle.Body.Freeze(once: true);
    }
}
