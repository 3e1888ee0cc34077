namespace Quorvel;

/// <summary>A named set of templates.</summary>
public sealed class TemplateItem
{
    public string name = "";
    public SceneObject[] item = [];

    /// <summary>Where the author keeps these templates.</summary>
    public string folder = "";
}

/// <summary>Sets of templates by name.</summary>
public sealed class TemplateDictionary : SerializedDictionary<string, TemplateItem>;

/// <summary>Hands out the scene's templates by name. An unknown name gives null.</summary>
public class TemplatesManager : Singleton<TemplatesManager>
{
    public TemplateDictionary TemplateItems = [];

    public SceneObject[]? GetByName(string n) => TemplateItems.GetValueOrDefault(n)?.item;

    public SceneObject? GetByNameFirst(string n) => GetByName(n)?.FirstOrDefault();
}
