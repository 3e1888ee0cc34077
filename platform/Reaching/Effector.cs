namespace MosaicRoll.Platform;

/// <summary>The parts of a character that can reach for something.</summary>
public enum Effector
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
