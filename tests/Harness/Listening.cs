namespace MosaicRoll.Tests;

/// <summary>Stands in for the speakers.</summary>
static class Listening
{
    /// <summary>A clip that holds one level, so that the mix shows its gain directly.</summary>
    public static SoundClip Level(float level, float seconds = 1) =>
        new([.. Enumerable.Repeat(level, (int)(seconds * SoundMixer.SampleRate))]) { Name = "Level" };

    /// <summary>A clip whose level is the seconds since its start, so that the mix shows how far it has played.</summary>
    public static SoundClip Ramp(int sampleRate = SoundMixer.SampleRate) =>
        new([.. Enumerable.Range(0, sampleRate).Select(i => (float)i / sampleRate)], sampleRate);

    public static Vector2[] Record(float seconds)
    {
        var pairs = new Vector2[(int)(seconds * SoundMixer.SampleRate)];
        SoundMixer.Mix(pairs);
        return pairs;
    }

    /// <summary>The left and right levels a hundredth of a second from now, when fades are over.</summary>
    public static Vector2 Heard() => Record(0.01f)[^1];

    public static float SteepestStep(IEnumerable<Vector2> pairs) => pairs.Zip(pairs.Skip(1), (a, b) => Math.Abs(a.X - b.X)).Max();
}
