namespace MosaicRoll.Platform;

/// <summary>Gives style classes their look: <c>new StyleSheet { ["hide"] = new() { Hidden = true } }</c>.</summary>
public sealed class StyleSheet : Asset
{
    readonly Dictionary<string, Style?> styles = [];

    public Style? this[string styleClass]
    {
        get => styles.GetValueOrDefault(styleClass);
        init => styles[styleClass] = value;
    }
}
