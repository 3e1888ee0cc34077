namespace Quorvel;

/// <summary>Copies a list, merging its smallest pair of equal values.</summary>
public struct MergeRepeatCount : ISingleJob
{
    public JobBuffer<int> ListInt;
    public List<int> Result;

    public readonly void Run() => EqualPairs.MergeSmallest(ListInt.Span, Result);
}

/// <summary>Finds the smallest pair of equal values whose sum is at most <see cref="Max"/>.</summary>
public struct MergeRepeatInt : ISingleJob
{
    public int Max;
    public JobBuffer<int> ListInt, Result;

    public readonly void Run() => EqualPairs.DescribeSmallest(ListInt.Span, Max, Result.Span);
}

/// <summary>The search under both merge jobs and their plain paths.</summary>
static class EqualPairs
{
    /// <summary>A pair is described by its two indexes and its sum.</summary>
    public const int DescriptionLength = 3;

    public static void MergeSmallest(ReadOnlySpan<int> values, List<int> merged)
    {
        merged.AddRange(values);
        if (Smallest(values) is not var (first, second))
            return;

        merged.RemoveAt(second);
        merged.RemoveAt(first);
        merged.Add(2 * values[first]);
    }

    /// <summary>Leaves the description as it is when there is no pair within the limit.</summary>
    public static void DescribeSmallest(ReadOnlySpan<int> values, int max, Span<int> description)
    {
        if (Smallest(values) is var (first, second) && 2L * values[first] <= max)
            (description[0], description[1], description[2]) = (first, second, 2 * values[first]);
    }

    static (int First, int Second)? Smallest(ReadOnlySpan<int> values)
    {
        Dictionary<int, int> firstSeenAt = new(values.Length);
        (int First, int Second)? smallest = null;
        for (int i = 0; i < values.Length; i++)
        {
            if (!firstSeenAt.TryAdd(values[i], i) && (smallest is not { } pair || values[i] < values[pair.First]))
                smallest = (firstSeenAt[values[i]], i);
        }
        return smallest;
    }
}
