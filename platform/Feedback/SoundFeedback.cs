/*
 * Remembers the source that each play starts, so that one stop can silence all those still alive.
 */
namespace MosaicRoll.Platform;

/// <summary>Plays a clip where its player stands. Plays in quick succession overlap.</summary>
public sealed class SoundFeedback() : Feedback("Sound")
{
    readonly List<SoundSource> sources = [];

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    internal override void Play(Vector3 position)
    {
        // Without this, the list would grow with every play until the next stop.
        sources.RemoveAll(static source => !source.IsAlive());
        if (Clip is not null)
            sources.Add(SoundSource.PlayOnce(Clip, position, Volume));
    }

    internal override void Stop()
    {
        foreach (SoundSource source in sources)
            source.Stop();
        sources.Clear();
    }
}
