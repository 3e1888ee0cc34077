/// <summary>Makes its object say its lines one after another, round and round. Muting it only skips to the next.</summary>
public sealed class ChatBubbleLoop : ChatBubbleSpeaker
{
    public string[] text = [];

    /// <summary>Ends the cycle before its next line.</summary>
    public bool stop;

    int index;

    /// <summary>Takes up a cycle that was stopped, with the line that was due.</summary>
    public void Restart()
    {
        stop = false;
        Speak();
    }

    protected override void Speak()
    {
        if (!stop && text.Length > 0)
            ChatBubbleStatic.Say(Transform, text[index], localPosition, callback: SayNext);
    }

    void SayNext()
    {
        index = index + 1 < text.Length ? index + 1 : 0;
        Speak();
    }
}
