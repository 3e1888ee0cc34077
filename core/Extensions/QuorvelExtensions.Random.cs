namespace Quorvel;

/// <summary>The framework's extension operations, one file a topic.</summary>
public static partial class QuorvelExtensions
{
    const int DefaultShuffleSeed = 1987;

    /// <summary>Shuffles an array in place. A seed always gives the same order, unless <paramref name="mix"/> is set.</summary>
    public static T[] Shuffle<T>(this T[] array, int seed = DefaultShuffleSeed, bool mix = false)
    {
        // Saved progress indexes these orders. The class library keeps its seeded sequence stable across versions.
        Random generator = mix ? new() : new(seed);
        for (int i = 0; i < array.Length - 1; i++)
        {
            int j = generator.Next(i, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
        return array;
    }

    /// <summary>A shuffled copy of a list.</summary>
    public static List<T> Shuffle<T>(this List<T> list, int seed = DefaultShuffleSeed, bool mix = false) =>
        [.. list.ToArray().Shuffle(seed, mix)];

    /// <summary>A random element of a list or array, from index <paramref name="start"/> on.</summary>
    public static T Rand<T>(this IReadOnlyList<T> list, int start = 0) =>
        list[SharedRandom.Range(Math.Min(start, list.Count), list.Count)];

    /// <summary>A random element of a list or array, from before index <paramref name="end"/>.</summary>
    public static T RandToEnd<T>(this IReadOnlyList<T> list, int end = 0) => list[SharedRandom.Range(0, Math.Min(end, list.Count))];

    /// <summary>A random number between the two of the pair.</summary>
    public static float Rand(this Vector2 v) => SharedRandom.Range(v.X, v.Y);

    /// <inheritdoc cref="Rand(Vector2)"/>
    public static float RandomBetween(this Vector2 v) => v.Rand();

    /// <summary>The candidates left for a pick: the elements that are not in <paramref name="withOut"/>, in order.</summary>
    public static List<T> RandWithOut<T>(this IEnumerable<T> list, List<T> withOut) =>
        [.. list.Where(element => !withOut.Contains(element))];

    /// <summary>A random index into the declared values of this value's enumeration.</summary>
    public static int RandomEnum<T>(this T _) where T : struct, Enum => CommonQuorvel.RandomEnum<T>();

    public static void RandomRotateY(this Transform transform) => transform.RotateLocally(new(0, SharedRandom.Range(0f, 360f), 0));

    /// <summary>A random point on the ground, at most <paramref name="f"/> from the origin along x and along z.</summary>
    public static Vector3 RandomVector3NoY(this float f) => new(SharedRandom.Range(-f, f), 0, SharedRandom.Range(-f, f));
}
