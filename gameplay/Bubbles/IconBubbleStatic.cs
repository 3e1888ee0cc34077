/// <summary>Icons in the bubble of the usual template.</summary>
public static class IconBubbleStatic
{
    /// <inheritdoc cref="IconBubble.ShowIcon"/>
    public static IconBubble? ShowIcon(
        Transform parent, Sprite icon, Vector3 size, Vector3 position, float hide = Bubble.DefaultHold, Action? callback = null) =>
        IconBubble.ShowIcon(parent, icon, size, position, hide, callback);

    /// <inheritdoc cref="IconBubble.HideAllIcon"/>
    public static void HideAllIcon(Transform parent) => IconBubble.HideAllIcon(parent);
}
