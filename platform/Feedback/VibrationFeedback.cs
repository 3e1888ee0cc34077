namespace MosaicRoll.Platform;

/// <summary>Whatever can vibrate in the player's hands.</summary>
public interface IVibrationMotor
{
    /// <summary>Replaces any vibration under way. The strength runs from 0, which stops the motor, to 1.</summary>
    void Vibrate(float strength, float seconds);
}

/// <summary>Vibrates the device, if it has a motor.</summary>
public sealed class VibrationFeedback() : Feedback("Haptic")
{
    /// <summary>The feedback that the motor last obeyed, and so the only one that may stop it.</summary>
    static VibrationFeedback? latest;

    /// <summary>Supplied by the window.</summary>
    public static IVibrationMotor? Motor { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Strength { get; set; } = 0.5f;

    public float Seconds { get; set; } = 0.1f;

    internal static void Reset() => (Motor, latest) = (null, null);

    internal override void Play(Vector3 position)
    {
        latest = this;
        Motor?.Vibrate(Maths.Clamp01(Strength), Math.Max(Seconds, 0));
    }

    internal override void Stop()
    {
        if (latest == this)
            Motor?.Vibrate(0, 0);
    }
}
