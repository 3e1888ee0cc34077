namespace MosaicRoll.Platform;

/// <summary>The project's templates and settings assets by folder path, for authoring tools. In play it yields nothing.</summary>
public static class AssetCatalog
{
    static readonly OrderedDictionary<string, object> Filed = [];

    /// <summary>Files a template under its name, in place of whatever had that path.</summary>
    public static void Add(string folder, SceneObject template) => Filed[PathOf(folder, template.Name)] = template;

    /// <summary>Files an asset under its name, in place of whatever had that path.</summary>
    public static void Add(string folder, Asset asset) => Filed[PathOf(folder, asset.Name)] = asset;

    public static string PathOf(string folder, string name) => Prefix(folder) + name;

    public static T? At<T>(string path) where T : class => Engine.IsPlaying ? null : Filed.GetValueOrDefault(path) as T;

    /// <summary>Every <typeparamref name="T"/> in or below a folder whose name holds a text, in the order of filing.</summary>
    public static List<(string Path, T Item)> Search<T>(string namePart, string folder = "") where T : class => Engine.IsPlaying ? [] :
    [
        .. from entry in Filed
           where entry.Value is T && entry.Key.StartsWith(Prefix(folder), StringComparison.Ordinal)
           where Path.GetFileName(entry.Key).Contains(namePart)
           select (entry.Key, (T)entry.Value),
    ];

    internal static void Reset() => Filed.Clear();

    static string Prefix(string folder) => folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
}
