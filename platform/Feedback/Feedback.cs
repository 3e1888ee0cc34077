namespace MosaicRoll.Platform;

/// <summary>One thing that the player hears, sees or feels when a <see cref="FeedbackPlayer"/> plays.</summary>
public abstract class Feedback(string label)
{
    /// <summary>What settings know the feedback by. It starts out as the name of its kind.</summary>
    public string Label { get; set; } = label;

    /// <summary>An inactive feedback is skipped.</summary>
    public bool Active { get; set; } = true;

    internal abstract void Play(Vector3 position);

    internal abstract void Stop();
}
