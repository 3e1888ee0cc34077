namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>Returns the last element, and removes the first one that equals it.</summary>
    public static T GetOutLast<T>(this List<T> list)
    {
        T last = list[^1];
        list.Remove(last);
        return last;
    }

    /// <summary>Moves the front element to the back, and returns it.</summary>
    public static T GetToLast<T>(this Queue<T> queue)
    {
        T front = queue.Dequeue();
        queue.Enqueue(front);
        return front;
    }

    /// <inheritdoc cref="GetToLast"/>
    public static T LastOne<T>(this Queue<T> queue) => queue.GetToLast();

    public static Queue<T> ListToQueue<T>(this List<T>? list) => new(list ?? []);

    public static bool Inside<T>(this T element, List<T> list) => list.Contains(element);

    public static bool Inside<T>(this T element, IEnumerable<T> sequence) => sequence.Contains(element);

    public static bool Outside<T>(this T element, List<T> list) => !element.Inside(list);

    public static bool Outside<T>(this T element, IEnumerable<T> sequence) => !element.Inside(sequence);

    /// <summary>The first cell that holds a value, searched row by row; (-1, -1) if none does. Empty cells never match.</summary>
    public static (int Row, int Column) IndexOf<T>(this T[,] grid, T value)
    {
        for (int row = 0; row < grid.GetLength(0); row++)
        {
            for (int column = 0; column < grid.GetLength(1); column++)
            {
                if (grid[row, column] is { } cell && EqualityComparer<T>.Default.Equals(cell, value))
                    return (row, column);
            }
        }
        return (-1, -1);
    }

    /// <summary>Writes the elements to the debug log on one line.</summary>
    public static void Log<T>(this IEnumerable<T> sequence) =>
        DebugLog.Info(string.Concat(sequence.Select(element => $"{element} ")));
}
