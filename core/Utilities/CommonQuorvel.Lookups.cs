public static partial class CommonQuorvel
{
    /// <summary>The <typeparamref name="T"/> on the object of a component or transform, added first if it has none.</summary>
    public static T SetComponent<T>(Component component) where T : Component, new() =>
        component.Get<T>() ?? component.SceneObject.Add<T>();

    /// <summary>A table with every name of an enumeration as a key, and no values yet.</summary>
    public static Dictionary<string, object?> ToDictionary<T>() where T : struct, Enum =>
        Enum.GetNames<T>().ToDictionary(name => name, object? (_) => null);

    /// <summary>The position of a value among those of its enumeration, least first; -1 for an undeclared one.</summary>
    public static int IndexOf<T>(T type) where T : struct, Enum => Array.IndexOf([.. Enum.GetValues<T>().Order()], type);

    /// <summary>The files that match each of several patterns, such as "*.png|*.jpg", pattern by pattern.</summary>
    public static string[] GetFiles(string sourceFolder, string filters, SearchOption searchOption = SearchOption.AllDirectories) =>
    [
        // The class library would take an empty pattern to match everything.
        .. filters.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(pattern => Directory.GetFiles(sourceFolder, pattern, searchOption)),
    ];
}
