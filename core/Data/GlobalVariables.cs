/// <summary>Named values for the whole process. Reads and writes take the same lock; the live table does not.</summary>
public static class GlobalVariables
{
    static readonly Lock lockObject = new();
    static readonly Dictionary<string, object?> variablesDictionary = [];

    /// <summary>The live table, not a copy.</summary>
    public static Dictionary<string, object?> VariablesDictionary => variablesDictionary;

    /// <inheritdoc cref="VariablesDictionary"/>
    public static Dictionary<string, object?> GetAll() => variablesDictionary;

    public static void Set(string key, object? value)
    {
        lock (lockObject)
            variablesDictionary[key] = value;
    }

    /// <summary>The value under a key, or the default of its type if there is none.</summary>
    /// <exception cref="InvalidCastException">The value is not a <typeparamref name="T"/>.</exception>
    public static T? Get<T>(string key)
    {
        object? stored;
        bool found;

        // A read while another thread adds a key could otherwise catch the table half grown, and miss a key it has.
        lock (lockObject)
            found = variablesDictionary.TryGetValue(key, out stored);

        return !found ? default : stored switch
        {
            T value => value,
            null when default(T) is null => default,
            _ => throw new InvalidCastException($"The variable \"{key}\" does not hold a {typeof(T).Name}."),
        };
    }
}
