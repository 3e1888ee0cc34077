namespace Quorvel;

/// <summary>One sound, as a choice of clips.</summary>
public sealed class AudioPart
{
    public SoundClip[] audioClips = [];

    /// <summary>From 0 to 1.</summary>
    public float audioVolume;

    /// <summary>Plays one of the clips, picked at random; with <paramref name="msg"/>, logs it.</summary>
    public void PlayAudio(Vector3 position, bool msg) => PlayOneOf(audioClips, position, audioVolume, msg);

    /// <summary>Plays a random clip once at a point, or nothing if there are none.</summary>
    public static void PlayOneOf(SoundClip[] clips, Vector3 position, float volume, bool log = false)
    {
        if (clips.Length == 0)
            return;

        SoundClip clip = clips.Rand();
        if (log)
            DebugLog.Info(FormattableString.Invariant($"AudioClip {clip} {position} {volume}").AddColor(Color.Green));
        SoundSource.PlayOnce(clip, position, volume);
    }
}
