namespace Quorvel;

/// <summary>What a character is doing. Walking about is all there is so far.</summary>
public enum CharacterState
{
    Default,
}

/// <summary>Which way a character turns to face.</summary>
public enum OrientationMethod
{
    TowardsCamera,
    TowardsMovement,
}

/// <summary>What a character stands upright against, other than the world's y axis.</summary>
public enum BonusOrientationMethod
{
    None,
    TowardsGravity,
    TowardsGroundSlopeAndGravity,
}
