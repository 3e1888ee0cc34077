namespace MosaicRoll.Platform;

/// <summary>A part of a line, as shares of the way along it.</summary>
readonly record struct Stretch(float Start, float End)
{
    public static Stretch Whole => new(0, 1);

    public static Stretch None => new(1, 0);

    public bool IsEmpty => Start > End;

    /// <summary>What is left where a quantity that changes evenly along the whole line is not negative.</summary>
    public Stretch WherePositive(float atStart, float atEnd) => (atStart < 0, atEnd < 0) switch
    {
        (true, true) => None,
        (true, false) => this with { Start = Math.Max(Start, atStart / (atStart - atEnd)) },
        (false, true) => this with { End = Math.Min(End, atStart / (atStart - atEnd)) },
        _ => this,
    };
}
