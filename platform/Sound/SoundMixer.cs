namespace MosaicRoll.Platform;

/// <summary>Adds up everything that is playing. Sound runs in real time, whatever the game speed.</summary>
public static class SoundMixer
{
    public const int SampleRate = 48_000;

    internal static readonly Lock Gate = new();

    static readonly List<Voice> Voices = [];

    /// <summary>True while a device calls <see cref="Mix"/>. Otherwise sounds play on unheard with the frames.</summary>
    public static bool HasOutput { get; set; }

    /// <summary>Fills a buffer with the next pairs of left and right samples. Any thread may call this.</summary>
    public static void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (Voice voice in Voices)
                voice.AddTo(output);
        }
        foreach (ref Vector2 pair in output)
            pair = Vector2.Clamp(pair, -Vector2.One, Vector2.One);
    }

    internal static void Add(Voice voice)
    {
        lock (Gate)
            Voices.Add(voice);
    }

    /// <summary>Lets a frame's worth of real time pass, and brings the voices up to date with their sources.</summary>
    internal static void Advance(float seconds)
    {
        lock (Gate)
        {
            if (!HasOutput)
            {
                foreach (Voice voice in Voices)
                    voice.Skip(Math.Max(seconds, 0));
            }
            Voices.RemoveAll(static voice => voice.IsOver);
        }
        SoundSource.SteerAll();
    }

    internal static void Reset()
    {
        lock (Gate)
            Voices.Clear();
    }
}
