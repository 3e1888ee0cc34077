namespace MosaicRoll.Platform;

/// <summary>Plays a clip. It falls silent when it is switched off or destroyed.</summary>
public sealed class SoundSource : Component
{
    /// <summary>Beyond this, loudness halves as the distance doubles. It is generous, since cameras watch from afar.</summary>
    const float FullVolumeDistance = 20;

    /// <summary>What the far ear loses of a sound that comes straight from one side.</summary>
    const float FarEarLoss = 0.7f;

    static readonly Roster<SoundSource> Playing = new();

    Voice? voice;
    bool temporary;

    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Whether loudness and side depend on where the source lies as seen from the main camera.</summary>
    public bool Positional { get; set; }

    Vector2 Gain
    {
        get
        {
            var gain = new Vector2(Mute ? 0 : Maths.Clamp01(Volume));
            if (!Positional || Camera.Main?.Transform is not { } listener)
                return gain;

            Vector3 offset = Transform.Position - listener.Position;
            float side = Vector3.Dot(offset.Normalized(), listener.Right);
            Vector2 balance = Vector2.One - FarEarLoss * Vector2.Max(new(side, -side), Vector2.Zero);
            return gain * balance * FullVolumeDistance / Math.Max(offset.Length(), FullVolumeDistance);
        }
    }

    /// <summary>Plays a clip at a point, from a source whose object is destroyed when the sound ends or is stopped.</summary>
    public static SoundSource PlayOnce(SoundClip clip, Vector3 position, float volume = 1)
    {
        var holder = new SceneObject($"Sound {clip.Name}");
        holder.Transform.Position = position;
        return holder.Add(
            new SoundSource { Clip = clip, Volume = volume, Positional = true, PlaysOnEnable = true, temporary = true });
    }

    /// <summary>Plays the clip from its beginning. Does nothing without a clip, or while the source is switched off.</summary>
    public void Play()
    {
        // Not IsRunning: while a scene loads, an earlier object's hooks may call this before the source's own have run.
        if (Clip is null || !Enabled || !SceneObject.IsActive)
            return;

        ReleaseVoice();
        voice = new(Clip, Gain, Loop);
        SoundMixer.Add(voice);
        Playing.Add(this);
    }

    public void Stop()
    {
        ReleaseVoice();
        Playing.Remove(this);
        if (temporary)
            SceneObject.Destroy();
    }

    internal static void SteerAll()
    {
        foreach (SoundSource source in Playing)
        {
            if (!source.IsRunning || !source.Steer())
                source.Stop();
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Hands the settings to the voice, and returns whether that is still playing.</summary>
    bool Steer()
    {
        Vector2 gain = Gain;
        lock (SoundMixer.Gate)
        {
            voice!.Steer(gain, Loop);
            return !voice.IsOver;
        }
    }

    void ReleaseVoice()
    {
        lock (SoundMixer.Gate)
            voice?.Release();
        voice = null;
    }
}
