namespace Quorvel;

/// <summary>The sounds of shots and explosions.</summary>
static class WeaponSounds
{
    /// <summary>Plays one of the clips at random, if there are any.</summary>
    public static void PlayOne(this SoundClip[] clips, Vector3 position, float volume)
    {
        if (clips.Length > 0)
            SoundSource.PlayOnce(clips.Rand(), position, volume);
    }
}
