/// <summary>A dictionary that scene data stores as two parallel lists.</summary>
public abstract class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, IStoredForm where TKey : notnull
{
    public List<TKey> keyData = [];
    public List<TValue> valueData = [];

    public void OnBeforeSave() => (keyData, valueData) = ([.. Keys], [.. Values]);

    /// <summary>Of two equal keys the later wins; entries beyond the shorter list are ignored.</summary>
    public void OnAfterLoad()
    {
        Clear();
        foreach (var (key, value) in keyData.Zip(valueData))
            this[key] = value;
    }
}
