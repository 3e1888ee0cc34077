namespace MosaicRoll.Platform;

/// <summary>A movement of the transforms under an animator.</summary>
public sealed class MotionClip(params MotionTrack[] tracks) : Asset
{
    public IReadOnlyList<MotionTrack> Tracks => tracks;

    /// <summary>The seconds that one play takes: up to the last key, unless set.</summary>
    public float Length { get; init; } = tracks.Select(track => track.End).DefaultIfEmpty().Max();

    /// <summary>Whether the clip starts over at its end or holds its last pose.</summary>
    public bool Loops { get; init; }
}
