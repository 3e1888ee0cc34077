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
        float loudest = 0;
        for (int i = 0; i < sum.Length; i++)
        {
            samples[i] = (float)(sum[i] * Swell((seconds - (double)i / SoundMixer.SampleRate) / FadeOutSeconds));
            loudest = Math.Max(loudest, Math.Abs(samples[i]));
        }
        float scale = Peak / loudest;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= scale;
        return new(samples) { Name = name };
    }

    /// <summary>
    /// Adds a bell struck at <paramref name="start"/> seconds to the samples from then on. Each overtone is moved on a
    /// sample at a time by a few multiplications rather than worked out afresh from an exponential and a sine: made that
    /// way, the jingle held up the start by 50 ms.
    /// </summary>
    static void Strike(double[] sum, double start, double hertz, double level)
    {
        int first = (int)(start * SoundMixer.SampleRate);
        while ((double)first / SoundMixer.SampleRate <= start)
            first++;
        double age = (double)first / SoundMixer.SampleRate - start;
        int struck = first + (int)Math.Ceiling(StrikeSeconds * SoundMixer.SampleRate);

        Span<Overtone> overtones = stackalloc Overtone[Partials.Length];
        for (int k = 0; k < Partials.Length; k++)
        {
            var (multiple, partLevel) = Partials[k];
            overtones[k] = new(hertz * multiple, decay: multiple / RingSeconds, level * partLevel, age);
        }
        for (int i = first; i < sum.Length; i++)
        {
            double bell = 0;
            foreach (ref Overtone overtone in overtones)
                bell += overtone.Next();
            sum[i] += i < struck ? bell * Swell((age + (double)(i - first) / SoundMixer.SampleRate) / StrikeSeconds) : bell;
        }
    }

    /// <summary>
    /// One of a bell's overtones, as a pointer that turns at its pitch and shrinks as it dies away; what is heard is how
    /// high its tip stands. The higher an overtone, the sooner it dies away: a bright strike that mellows.
    /// </summary>
    struct Overtone
    {
        const double Step = 1.0 / SoundMixer.SampleRate;

        readonly double turnX, turnY;
        double x, y;

        /// <param name="decay">How quickly it dies away: its length falls by a factor of e in the inverse of this, in seconds.</param>
        /// <param name="age">How long ago the bell was struck, at the first sample.</param>
        public Overtone(double hertz, double decay, double level, double age)
        {
            double angle = Math.Tau * hertz;
            (double sine, double cosine) = Math.SinCos(angle * age);
            double length = level * Math.Exp(-age * decay);
            (x, y) = (length * cosine, length * sine);
            (sine, cosine) = Math.SinCos(angle * Step);
            double shrink = Math.Exp(-Step * decay);
            (turnX, turnY) = (shrink * cosine, shrink * sine);
        }

        /// <summary>The height now, before the pointer moves on by a sample.</summary>
        public double Next()
        {
            double height = y;
            (x, y) = (x * turnX - y * turnY, y * turnX + x * turnY);
            return height;
        }
    }

    /// <summary>Rises from 0 to 1 with no corner at either end, since a corner is heard as a click.</summary>
    static double Swell(double share) => share >= 1 ? 1 : (1 - Math.Cos(Math.PI * share)) / 2;
}
