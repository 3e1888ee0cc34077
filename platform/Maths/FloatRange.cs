namespace MosaicRoll.Platform;

/// <summary>The numbers from one to another, to draw from at random. A plain number converts to a range of itself.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Draw() => SharedRandom.Range(Min, Max);
}
