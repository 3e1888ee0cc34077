namespace MosaicRoll.Platform;

/// <summary>One playing of a clip. The mixer's lock guards it, because the device mixes on a thread of its own.</summary>
sealed class Voice(SoundClip clip, Vector2 firstGain, bool loops)
{
    /// <summary>A change of loudness is spread over a few milliseconds; a jump would be heard as a click.</summary>
    const float GainStep = 1 / (0.005f * SoundMixer.SampleRate);

    Vector2 gain = firstGain, wantedGain = firstGain;
    double cursor;
    bool released;

    public bool IsOver => (released && gain == Vector2.Zero) || cursor >= clip.Samples.Length;

    /// <summary>Sets the loudness on the left and on the right, and whether the clip starts over at its end.</summary>
    public void Steer(Vector2 newGain, bool loop) => (wantedGain, loops) = (newGain, loop);

    /// <summary>Fades the voice out for good.</summary>
    public void Release() => (wantedGain, released) = (Vector2.Zero, true);

    public void AddTo(Span<Vector2> output)
    {
        float[] samples = clip.Samples;
        double step = (double)clip.SampleRate / SoundMixer.SampleRate;
        for (int i = 0; i < output.Length && !IsOver; i++)
        {
            int index = (int)cursor;
            float following = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            gain = Vector2.Clamp(wantedGain, gain - new Vector2(GainStep), gain + new Vector2(GainStep));
            output[i] += gain * float.Lerp(samples[index], following, (float)(cursor - index));
            Move(step);
        }
    }

    /// <summary>Plays on unheard.</summary>
    public void Skip(float seconds)
    {
        gain = wantedGain;
        Move((double)seconds * clip.SampleRate);
    }

    void Move(double samples)
    {
        cursor += samples;
        if (loops && cursor >= clip.Samples.Length)
            cursor %= clip.Samples.Length;
    }
}
