/*
 * Checks the feedback manager, which plays and stops named groups of sound, vibration and camera
 * shake. Register puts a player into the manager's table under a name. Save events switch
 * feedbacks on or off by their label, across the players, and Play and Stop address one player by
 * name. The results are read from the audio output, from a recording motor and from the camera's
 * position.
 */
using Quorvel;
using static MosaicRoll.Tests.Listening;

namespace MosaicRoll.Tests.Core;

public class FeedbackTests : SceneTest
{
    readonly Motor motor = new();

    /// <summary>
    /// The motor is a static setting, so each test puts in its own recorder and does not read
    /// values left by an earlier one.
    /// </summary>
    public FeedbackTests() => VibrationFeedback.Motor = motor;

    [Theory]
    [InlineData("Shake", "Big Haptic bump")]
    [InlineData("MuteAudio", "Sound,Hit Audio")]
    [InlineData("Music", "")]
    public void Switch_reaches_the_feedbacks_of_every_player_by_label(string key, string switched)
    {
        string[] labels = ["Sound", "Big Haptic bump", "haptic sound", "Hit Audio"];
        Feedback[] feedbacks = [.. labels.Select(label => new SoundFeedback { Label = label })];
        Register("First", feedbacks[..2]);
        Register("Second", feedbacks[2..]);

        EventManager.SaveTrigger.Raise(key, false);
        Assert.Equal(switched, string.Join(',', feedbacks.Where(one => !one.Active).Select(one => one.Label)));

        EventManager.SaveTrigger.Raise(key, true);
        Assert.All(feedbacks, feedback => Assert.True(feedback.Active));
    }

    [Theory]
    [InlineData("", 0.5f, 0.75f)]
    [InlineData("Shake", 0.5f, 0)]
    [InlineData("MuteAudio", 0, 0.75f)]
    public void Active_feedbacks_act_until_their_own_player_is_stopped(string switchedOff, float level, float strength)
    {
        Register("Hit",
            new SoundFeedback { Clip = Level(0.5f), Volume = 0.5f }, new VibrationFeedback { Strength = 0.75f, Seconds = 2 });
        Register("Other", new SoundFeedback(), new VibrationFeedback());
        EventManager.SaveTrigger.Raise(switchedOff, false);

        // "Hit" is played twice on purpose: each play gives 0.5 × 0.5 = 0.25, and the two overlap
        // to the expected 0.5. The unknown name must pass without an error or a log entry.
        foreach (string name in (string[])["Hit", "Hit", "Unknown"])
            FeedbackManager.I.Play(name);
        // Stopping another player must leave the sound and the motor of "Hit" running, although
        // both players hold the same kinds of feedback.
        FeedbackManager.I.Stop("Other");
        FeedbackManager.I.Stop("Unknown");
        Assert.Equal((level, strength, strength > 0 ? 2 : 0), (Heard().X, motor.Strength, motor.Seconds));

        FeedbackManager.I.Stop("Hit");
        Assert.Equal((0, 0), (Heard().X, motor.Strength));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Camera_shakes_until_stopped_and_is_then_where_it_was()
    {
        Transform camera = PlaceMainCamera(Vector3.Zero, lookAt: Vector3.UnitZ).Transform;
        Register("Hit", new CameraShakeFeedback { Strength = 1, Seconds = 5 });

        FeedbackManager.I.Play("Hit");
        // Waits until the camera is clearly displaced. Otherwise the last assert would also pass
        // for a shake that never moved it.
        RunUntil(() => camera.Position.Length() > 0.5f, atMostSeconds: 0.2f);
        FeedbackManager.I.Stop("Hit");
        Step();

        AssertNear(Vector3.Zero, camera.Position);
    }

    static void Register(string name, params Feedback[] feedbacks) =>
        FeedbackManager.I.Feedbacks[name] = Place(new FeedbackPlayer { Feedbacks = [.. feedbacks] });

    sealed class Motor : IVibrationMotor
    {
        public float Strength { get; private set; }

        public float Seconds { get; private set; }

        public void Vibrate(float strength, float seconds) => (Strength, Seconds) = (strength, seconds);
    }
}
