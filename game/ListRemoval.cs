/// <summary>Taking many items out of a long list at once.</summary>
static class ListRemoval
{
    /// <summary>Removes every item of a set from a list in one pass, keeping the rest in order and making no garbage.</summary>
    public static void RemoveAllOf<T>(this List<T> list, HashSet<T> leaving)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!leaving.Contains(list[i]))
                list[kept++] = list[i];
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
