namespace MosaicRoll.Platform;

/// <summary>Where text sits in its rectangle.</summary>
public enum Alignment
{
    BottomLeft, Bottom, BottomRight,
    Left, Center, Right,
    TopLeft, Top, TopRight,
}
