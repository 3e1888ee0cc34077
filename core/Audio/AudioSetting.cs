namespace Quorvel;

/// <summary>A base for settings assets that carry a sound.</summary>
public abstract class AudioSetting : Asset
{
    public SoundClip[] audioClips = [];

    /// <summary>From 0 to 1.</summary>
    public float audioVolume;

    /// <summary>Plays one of the clips, picked at random.</summary>
    public void PlayAudio(Vector3 position) => AudioPart.PlayOneOf(audioClips, position, audioVolume);
}
