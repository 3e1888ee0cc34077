namespace MosaicRoll.Platform;

/// <summary>A sound as one channel of samples between -1 and 1.</summary>
public sealed class SoundClip : Asset
{
    public SoundClip(float[] samples, int sampleRate = SoundMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfZero(samples.Length);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        (Samples, SampleRate) = (samples, sampleRate);
    }

    public int SampleRate { get; }

    internal float[] Samples { get; }
}
