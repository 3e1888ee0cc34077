namespace MosaicRoll.Platform;

/// <summary>Plays a list of feedbacks together.</summary>
public sealed class FeedbackPlayer : Component
{
    public List<Feedback> Feedbacks { get; set; } = [];

    /// <summary>Plays the active feedbacks, unless the player itself is switched off.</summary>
    public void Play()
    {
        foreach (Feedback feedback in Feedbacks)
        {
            if (IsRunning && feedback.Active)
                feedback.Play(Transform.Position);
        }
    }

    /// <summary>Cuts short whatever this player's feedbacks are still doing.</summary>
    public void Stop()
    {
        foreach (Feedback feedback in Feedbacks)
            feedback.Stop();
    }
}
