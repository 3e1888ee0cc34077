using System.Numerics;

namespace MosaicRoll.App;

/// <summary>The game's sounds, each worked out when it is first asked for.</summary>
public static class Sounds
{
    const float Peak = 0.7f;
    const double StrikeSeconds = 0.006;
    const double RingSeconds = 0.3;
    const double FadeOutSeconds = 0.3;

    /// <summary>A bell's overtones: how many times the pitch, and how loud.</summary>
    static readonly (double Multiple, double Level)[] Partials = [(1, 1), (2, 0.3), (3, 0.1), (4.2, 0.04)];

    /// <summary>Soft bells that climb a C major chord and ring out on its octave.</summary>
    public static SoundClip Win => field ??=
        Chime(nameof(Win), seconds: 1.2, [(0, 523.25, 0.7), (0.11, 659.26, 0.7), (0.22, 783.99, 0.75), (0.36, 1046.5, 1)]);

    static SoundClip Chime(string name, double seconds, (double Start, double Hertz, double Level)[] notes)
    {
        var sum = new double[(int)(seconds * SoundMixer.SampleRate)];
        foreach (var (start, hertz, level) in notes)
            Strike(sum, start, hertz, level);

        var samples = new float[sum.Length];
        for (int i = 0; i < sum.Length; i++)
            samples[i] = (float)(sum[i] * Swell((seconds - (double)i / SoundMixer.SampleRate) / FadeOutSeconds));
        float scale = Peak / samples.Max(Math.Abs);
        return new(Array.ConvertAll(samples, sample => sample * scale)) { Name = name };
    }

    /// <summary>
    /// Adds a bell struck at <paramref name="start"/> seconds to the samples from then on. Each overtone is a pointer that
    /// turns at its pitch and shrinks as it dies away, and is moved on a sample at a time by one multiplication, rather
    /// than worked out afresh from an exponential and a sine: made the second way, the jingle held up the start by 50 ms.
    /// </summary>
    static void Strike(double[] sum, double start, double hertz, double level)
    {
        const double Step = 1.0 / SoundMixer.SampleRate;
        int first = (int)(start * SoundMixer.SampleRate);
        while ((double)first / SoundMixer.SampleRate <= start)
            first++;
        double age = (double)first / SoundMixer.SampleRate - start;
        int struck = first + (int)Math.Ceiling(StrikeSeconds * SoundMixer.SampleRate);

        foreach (var (multiple, partLevel) in Partials)
        {
            // The higher an overtone, the sooner it dies away: a bright strike that mellows.
            double decay = multiple / RingSeconds, turn = Math.Tau * hertz * multiple;
            Complex pointer = Complex.FromPolarCoordinates(level * partLevel * Math.Exp(-age * decay), turn * age);
            Complex perSample = Complex.FromPolarCoordinates(Math.Exp(-Step * decay), turn * Step);
            for (int i = first; i < sum.Length; i++, pointer *= perSample)
                sum[i] += i < struck ? pointer.Imaginary * Swell((age + (i - first) * Step) / StrikeSeconds) : pointer.Imaginary;
        }
    }

    /// <summary>Rises from 0 to 1 with no corner at either end, since a corner is heard as a click.</summary>
    static double Swell(double share) => share >= 1 ? 1 : (1 - Math.Cos(Math.PI * share)) / 2;
}
