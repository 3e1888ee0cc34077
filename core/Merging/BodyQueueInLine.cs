using System.Globalization;

namespace Quorvel;

/// <summary>The books of a merge game: a queue of items, of which two of a level merge into one of twice that level.</summary>
public sealed class BodyQueueInLine<T> where T : Component
{
    const string StoreKey = "MergeData";
    const char Separator = '\n';

    public List<RagdollItem<T>> TotalBodyList = [];

    int _max, _default;

    /// <summary>Loads the stored queue.</summary>
    /// <param name="d">The level of the default item.</param>
    /// <param name="m">The highest level that a merge may make.</param>
    /// <param name="hasDefault">Whether an empty queue is given the default item.</param>
    public BodyQueueInLine(int d, int m, bool hasDefault)
    {
        Split();
        (_max, _default) = (m, d);
        AddDefaultIfEmpty(hasDefault);
    }

    /// <summary>Starts over, as the constructor does with nothing stored. A level that is not above 0 stays as it was.</summary>
    public void Clean(int d, int m, bool hasDefault)
    {
        Preferences.Delete(StoreKey);
        TotalBodyList.Clear();
        (_max, _default) = (m > 0 ? m : _max, d > 0 ? d : _default);
        AddDefaultIfEmpty(hasDefault);
    }

    public void Save() => Preferences.SetText(
        StoreKey, string.Join(Separator, TotalBodyList.Select(item => item.Lv.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Replaces the queue with the stored one, if there is one. Every item starts out waiting.</summary>
    public void Split()
    {
        string stored = Preferences.GetText(StoreKey);
        if (stored.Length == 0)
            return;

        TotalBodyList = [];
        foreach (string piece in stored.Split(Separator))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int level))
                TotalBodyList.Add(new() { Lv = level });
            else
                DebugLog.Warning($"\"{piece}\" in the stored {StoreKey} is not a level and was skipped.");
        }
    }

    /// <summary>The indexes of the items that are online.</summary>
    public int[] OnlineList() => [.. TotalBodyList.Index().Where(entry => entry.Item.Online).Select(entry => entry.Index)];

    /// <summary>Appends a waiting item and stores the queue.</summary>
    public void Add(int lv)
    {
        TotalBodyList.Add(new() { Lv = lv });
        Save();
    }

    /// <summary>Marks the first waiting item as online and returns it.</summary>
    public RagdollItem<T>? Take()
    {
        RagdollItem<T>? next = TotalBodyList.Find(item => !item.Online && !item.Pause);
        next?.Online = true;
        return next;
    }

    /// <summary>Puts an item online with its body.</summary>
    public void SaveData(RagdollItem<T> r, T d) => (r.Body, r.Online, r.Pause) = (d, true, false);

    /// <summary>Sends an item back to waiting.</summary>
    public void Recycle(RagdollItem<T> b) => (b.Body, b.Online, b.Pause) = (null, false, false);

    /// <summary>Pauses an item, so that <see cref="Take"/> passes it over.</summary>
    public void PassOnline(RagdollItem<T> rag) => rag.Pause = true;

    /// <summary>Whether <see cref="MergeOne"/> would merge.</summary>
    public bool MergeCheck() => FindPair() is not null;

    /// <summary>Merges two online items of a level into a waiting one, and gives their bodies to the caller to remove.</summary>
    public bool MergeOne(out T?[] data)
    {
        if (FindPair() is not var (first, second))
        {
            data = [null, null];
            return false;
        }

        data = [first.Body, second.Body];
        TotalBodyList.Remove(first);
        TotalBodyList.Remove(second);
        Add(first.Lv + second.Lv);
        return true;
    }

    void AddDefaultIfEmpty(bool hasDefault)
    {
        if (hasDefault && _default > 0 && TotalBodyList.Count == 0)
            Add(_default);
    }

    (RagdollItem<T> First, RagdollItem<T> Second)? FindPair()
    {
        Dictionary<int, RagdollItem<T>> firstOfLevel = [];
        foreach (RagdollItem<T> item in TotalBodyList)
        {
            if (item.Online && 2L * item.Lv <= _max && !firstOfLevel.TryAdd(item.Lv, item))
                return (firstOfLevel[item.Lv], item);
        }
        return null;
    }
}
