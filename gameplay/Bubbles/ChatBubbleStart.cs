/// <summary>Makes its object say one line.</summary>
public sealed class ChatBubbleStart : ChatBubbleSpeaker
{
    public string text = "";

    protected override void Speak() => ChatBubbleStatic.Say(Transform, text, localPosition);
}
