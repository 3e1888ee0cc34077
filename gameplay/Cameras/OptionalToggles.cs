namespace Quorvel;

/// <summary>Toggles that lie switched off in the interface until a component claims them.</summary>
static class OptionalToggles
{
    /// <summary>Switches on the descendant of this name and returns its toggle.</summary>
    public static Toggle? RevealToggle(this SceneObject map, string name)
    {
        SceneObject? holder = map.Transform.FindChildByName(name)?.SceneObject;
        holder?.SetActive(true);
        return holder?.Get<Toggle>();
    }
}
