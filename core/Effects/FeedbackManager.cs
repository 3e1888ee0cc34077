namespace Quorvel;

/// <summary>Feedback players by name.</summary>
public sealed class FeedbackDictionary : SerializedDictionary<string, FeedbackPlayer>;

/// <summary>Starts and stops the scene's feedback players by name, and applies the menu's switches to their feedbacks.</summary>
public class FeedbackManager : Singleton<FeedbackManager>
{
    /// <summary>The key of the stored switch for vibration.</summary>
    public const string SwitchKey = "Shake";

    public FeedbackDictionary Feedbacks = [];

    public void Play(string nameOfFeedback) => Feedbacks.GetValueOrDefault(nameOfFeedback)?.Play();

    public void Stop(string nameOfFeedback) => Feedbacks.GetValueOrDefault(nameOfFeedback)?.Stop();

    /// <summary>Hears the stored switches, and turns the feedbacks that are labelled as their kind on or off.</summary>
    public void SaveChange(string evt, bool trigger)
    {
        string[] words = evt switch
        {
            SwitchKey => ["Haptic"],
            AudioManager.SwitchKey => ["Sound", "Audio"],
            _ => [],
        };
        foreach (Feedback feedback in Feedbacks.Values.SelectMany(player => player.Feedbacks))
        {
            if (words.Any(feedback.Label.Contains))
                feedback.Active = trigger;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.SaveTrigger.Add(SaveChange);
    }
}
