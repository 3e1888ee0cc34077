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
        var samples = new float[(int)(seconds * SoundMixer.SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double now = (double)i / SoundMixer.SampleRate, sum = 0;
            foreach (var (start, hertz, level) in notes)
                sum += now > start ? level * Bell(hertz, now - start) : 0;
            samples[i] = (float)(sum * Swell((seconds - now) / FadeOutSeconds));
        }

        float scale = Peak / samples.Max(Math.Abs);
        return new(Array.ConvertAll(samples, sample => sample * scale)) { Name = name };
    }

    static double Bell(double hertz, double age)
    {
        // The higher an overtone, the sooner it dies away: a bright strike that mellows.
        double sum = 0;
        foreach (var (multiple, level) in Partials)
            sum += level * Math.Exp(-age * multiple / RingSeconds) * Math.Sin(Math.Tau * hertz * multiple * age);
        return sum * Swell(age / StrikeSeconds);
    }

    /// <summary>Rises from 0 to 1 with no corner at either end, since a corner is heard as a click.</summary>
    static double Swell(double share) => share >= 1 ? 1 : (1 - Math.Cos(Math.PI * share)) / 2;
}
