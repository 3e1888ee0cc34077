using System.IO.Enumeration;

// Authoring tools over the asset catalogue. In play each of them finds nothing and changes nothing.
public static partial class CommonQuorvel
{
    /// <summary>The templates in or below a folder whose names hold a text; null in play.</summary>
    public static List<SceneObject>? GetTemplate(string name, string folder) =>
        Engine.IsPlaying ? null : AssetCatalog.Search<SceneObject>(name, folder).ConvertAll(found => found.Item);

    public static SceneObject? GetTemplateByPath(string path) => AssetCatalog.At<SceneObject>(path);

    /// <summary>The paths of what <see cref="GetTemplate"/> finds.</summary>
    public static List<string>? GetTemplatesPath(string name, string folder) =>
        Engine.IsPlaying ? null : AssetCatalog.Search<SceneObject>(name, folder).ConvertAll(found => found.Path);

    /// <summary>The path of the first template that <see cref="GetTemplate"/> finds.</summary>
    public static string? GetTemplatePath(string name, string folder) => GetTemplatesPath(name, folder)?.FirstOrDefault();

    /// <summary>The assets in or below a folder whose names hold a text and fit any wildcard filter given; null in play.</summary>
    public static List<T>? GetAssets<T>(string name, string filter, string folder) where T : class => Engine.IsPlaying ? null :
    [
        .. from found in AssetCatalog.Search<T>(name, folder)
           where filter.Length == 0 || FileSystemName.MatchesSimpleExpression(filter, Path.GetFileName(found.Path))
           select found.Item,
    ];

    /// <summary>Files a copy of an object as a template, in place of any earlier one of that name in the folder.</summary>
    public static void CreateTemplate(SceneObject sceneObject, string name, string folder)
    {
        if (Engine.IsPlaying)
            return;

        // Under a template's root the copy stays out of the scene.
        SceneObject template = sceneObject.Instantiate(SceneObject.NewTemplate(folder).Transform);
        template.Name = name;
        AssetCatalog.Add(folder, template);
    }

    /// <summary>Puts a copy of the first template that <see cref="GetTemplate"/> finds into the scene.</summary>
    public static SceneObject? GetTemplateLink(string name, string folder) =>
        GetTemplate(name, folder)?.FirstOrDefault()?.Instantiate();

    /// <summary>Puts a copy of the template at a path into the scene.</summary>
    public static SceneObject? GetTemplateLinkByPath(string path) => GetTemplateByPath(path)?.Instantiate();

    /// <summary>The path of what <see cref="GetSettingSingle"/> finds among settings assets of any type.</summary>
    public static string? GetSettingPath(string name, bool only) => FindSetting<Asset>(name, only).Path;

    /// <summary>The asset of this name or else, unless <paramref name="only"/> is set, the first whose name holds it.</summary>
    public static T? GetSettingSingle<T>(string name, bool only) where T : Asset => FindSetting<T>(name, only).Item;

    /// <summary>Files a settings asset with its code defaults, unless the folder already has something of that name.</summary>
    public static void CreateSetting<T>(string name, string folder) where T : Asset, new()
    {
        if (!Engine.IsPlaying && AssetCatalog.At<object>(AssetCatalog.PathOf(folder, name)) is null)
            AssetCatalog.Add(folder, new T { Name = name });
    }

    /// <summary>Files a copy of an object as a template under its own name, and returns whether it did.</summary>
    public static bool SaveToTemplate(SceneObject sceneObject, string folder)
    {
        CreateTemplate(sceneObject, sceneObject.Name, folder);
        return !Engine.IsPlaying;
    }

    static (string? Path, T? Item) FindSetting<T>(string name, bool only) where T : Asset
    {
        List<(string Path, T Item)> alike = AssetCatalog.Search<T>(name);
        return alike.Where(found => found.Item.Name == name).Concat(only ? [] : alike).FirstOrDefault();
    }
}
