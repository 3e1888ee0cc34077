/*
 * Hashes parameter names once, so that callers can pass a ready number.
 */
namespace Quorvel;

/// <summary>The hashes of the common animator parameters.</summary>
public static class Ani
{
    /// <summary>
    /// The hash comes from the field's own name, so renaming the field changes it.
    /// </summary>
    public static readonly int Idle = Animator.HashOf(nameof(Idle));
    public static readonly int Speed = Animator.HashOf(nameof(Speed));
    public static readonly int MotionSpeed = Animator.HashOf(nameof(MotionSpeed));
    public static readonly int WavingOne = Animator.HashOf(nameof(WavingOne));
}
