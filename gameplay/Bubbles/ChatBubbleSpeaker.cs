using Quorvel;

/// <summary>Makes its own object speak, at once or whenever play starts.</summary>
public abstract class ChatBubbleSpeaker : Component
{
    /// <summary>Speaks at once, without waiting for play.</summary>
    public bool showInStart;

    /// <summary>From the object to the bubble, along the world's axes.</summary>
    public Vector3 localPosition;

    protected abstract void Speak();

    protected override void OnStart()
    {
        if (showInStart)
            Speak();
        else
            EventManager.GameType.Add(GameStart);
    }

    void GameStart(bool playing)
    {
        if (playing)
            Speak();
    }
}
