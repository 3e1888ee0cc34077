namespace Quorvel;

public static partial class DoJob
{
    /// <summary>A copy of the list in which the smallest pair of equal values has given way to their sum, at the end.</summary>
    public static int[] MergeRepeatCount(int[] list)
    {
        List<int> merged = new(list.Length);
        if (NoJobs)
        {
            EqualPairs.MergeSmallest(list, merged);
        }
        else
        {
            using JobBuffer<int> values = CopyToNative(list);
            Workers.Run(new MergeRepeatCount { ListInt = values, Result = merged });
        }
        return [.. merged];
    }

    /// <summary>Applies <see cref="MergeRepeatCount"/> a number of times in a row.</summary>
    public static int[] MergeRepeatCountTimes(int[] list, int times)
    {
        for (int i = 0; i < times; i++)
            list = MergeRepeatCount(list);
        return list;
    }

    /// <summary>The indexes and sum of the smallest equal pair if that is at most <paramref name="max"/>, or zeros.</summary>
    public static int[] MergeRepeatInt(int[] list, int max)
    {
        int[] pair = new int[EqualPairs.DescriptionLength];
        if (NoJobs)
        {
            EqualPairs.DescribeSmallest(list, max, pair);
            return pair;
        }

        using JobBuffer<int> values = CopyToNative(list), result = new(pair.Length);
        Workers.Run(new MergeRepeatInt { Max = max, ListInt = values, Result = result });
        result.Span.CopyTo(pair);
        return pair;
    }
}
