namespace MosaicRoll.Platform;

/// <summary>
/// A set kept in joining order that may change while it is walked: members that leave are skipped, and members that
/// join wait for the next walk. Joining and leaving take constant time, and a walk makes no garbage.
/// </summary>
public sealed class Roster<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    int walks;

    public int Count => slotOf.Count;

    public void Add(T member)
    {
        if (slots.Count > 2 * Count)
            CloseGaps();
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out int slot))
            slots[slot] = null;
    }

    public void Clear()
    {
        foreach (T member in this)
            Remove(member);
    }

    public Enumerator GetEnumerator()
    {
        if (slots.Count > 2 * Count)
            CloseGaps();
        return new Enumerator(this);
    }

    void CloseGaps()
    {
        if (walks > 0)
            return;

        slots.RemoveAll(static member => member is null);
        for (int slot = 0; slot < slots.Count; slot++)
            slotOf[slots[slot]!] = slot;
    }

    /// <summary>One walk over the members.</summary>
    public struct Enumerator : IDisposable
    {
        readonly Roster<T> roster;
        readonly int end;
        int next;

        internal Enumerator(Roster<T> roster)
        {
            this.roster = roster;
            end = roster.slots.Count;
            roster.walks++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (roster.slots[next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => roster.walks--;
    }
}
