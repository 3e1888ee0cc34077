/*
 * Makes tweens that carry a value from what a getter returns to a given end: each overload only
 * picks the blend for its type, and one nested class does the work when the base class calls it.
 */
namespace MosaicRoll.Platform;

public abstract partial class Tween
{
    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(get, set, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(get, set, end, seconds, Vector3.Lerp);

    /// <summary>Turns the short way round.</summary>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        new ValueTween<Quaternion>(get, set, end, seconds, Quaternion.Slerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(get, set, end, seconds, Color.Lerp);

    sealed class ValueTween<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) : Tween(seconds)
        where T : struct
    {
        T start;

        /// <summary>
        /// Runs once the delay is over, so a step of a sequence starts from where the step before
        /// left the value.
        /// </summary>
        private protected override void Begin() => start = get();

        /// <summary>
        /// A share of exactly 1 writes the end itself, which a blend could miss by a rounding
        /// error.
        /// </summary>
        private protected override void Apply(float share) => set(share == 1 ? end : blend(start, end, share));
    }
}
