namespace MosaicRoll.Desktop;

/// <summary>
/// The GPU's copies of one kind of asset. Each is made at its first use and freed once it has lain unused a while, unless
/// it is kept.
/// </summary>
sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> make) where TKey : notnull where TCopy : IDisposable
{
    readonly Dictionary<TKey, (TCopy Copy, long LastUsed)> entries = [];
    readonly HashSet<TKey> kept = [];
    long frame;

    public int Count => entries.Count;

    public TCopy Use(TKey key) => Use(key, out _);

    /// <summary>As <see cref="Use(TKey, out bool)"/>, and the copy is then kept for good, however long it lies unused.</summary>
    public TCopy Keep(TKey key, out bool made)
    {
        kept.Add(key);
        return Use(key, out made);
    }

    public TCopy Use(TKey key, out bool made)
    {
        made = !entries.TryGetValue(key, out var entry);
        TCopy copy = made ? make(key) : entry.Copy;
        entries[key] = (copy, frame);
        return copy;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, (copy, lastUsed)) in entries)
        {
            if (frame - lastUsed > GpuAssets.FramesKept && !kept.Contains(key) && entries.Remove(key))
                copy.Dispose();
        }
    }
}
