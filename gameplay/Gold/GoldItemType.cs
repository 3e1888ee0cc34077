namespace Quorvel;

/// <summary>The states of a <see cref="GoldItem"/>.</summary>
public enum GoldItemType
{
    Ground,
    FlyToTop,
    FollowTop,
    InPag,
    Custom,
}
