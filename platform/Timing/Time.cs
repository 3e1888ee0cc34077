namespace MosaicRoll.Platform;

/// <summary>The game's clock. Game time runs at <see cref="Scale"/> times the speed of real, "unscaled" time.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>No frame counts for more than this, so a stall does not become one giant step.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Lets a sum of rounded frame times reach the duration that it was meant to add up to.</summary>
    internal const float Tolerance = 1e-5f;

    static float frameDelta;
    static double unscaledClock;

    /// <summary>The game speed: 1 is real time and 0 a pause.</summary>
    public static float Scale { get; set => field = Math.Max(value, 0); } = 1;

    /// <summary>The game time that this frame stands for; inside a physics step, the length of the step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsStep : frameDelta;

    public static float UnscaledDelta { get; private set; }

    /// <summary>Seconds of game time since the program began.</summary>
    public static float Now => (float)Clock;

    public static float UnscaledNow => (float)unscaledClock;

    public static int FrameCount { get; private set; }

    /// <summary><see cref="Now"/> at a precision that hours of play do not wear down.</summary>
    internal static double Clock { get; private set; }

    internal static bool InPhysicsStep { get; set; }

    internal static void Advance(float seconds)
    {
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        frameDelta = UnscaledDelta * Scale;
        unscaledClock += UnscaledDelta;
        Clock += frameDelta;
        FrameCount++;
    }

    internal static void Reset() => (Scale, frameDelta, UnscaledDelta, Clock, unscaledClock, FrameCount) = (1, 0, 0, 0, 0, 0);
}
