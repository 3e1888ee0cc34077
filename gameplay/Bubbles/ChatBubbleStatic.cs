/// <summary>Speech in the bubble of the usual template.</summary>
public static class ChatBubbleStatic
{
    /// <inheritdoc cref="ChatBubble.Say"/>
    public static ChatBubble? Say(
        Transform parent, string text, Vector3 position, float hide = Bubble.DefaultHold, Action? callback = null,
        Color col = default) =>
        ChatBubble.Say(parent, text, position, hide, callback, ChatBubble.TemplateName, col);

    /// <inheritdoc cref="ChatBubble.Mute"/>
    public static void Mute(Transform parent) => ChatBubble.Mute(parent);

    /// <summary>
    /// True from the start of typing through the hold and the shrinking, until the bubble is put
    /// away, so a finish callback still sees true. Bubbles of other templates and of child objects
    /// count too.
    /// </summary>
    public static bool IsSpeaking(Transform parent) => Bubble.ShowingUnder<ChatBubble>(parent).Any(bubble => bubble.IsSpeaking);
}
