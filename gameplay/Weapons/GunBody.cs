namespace Quorvel;

/// <summary>The parts of one gun.</summary>
public struct GunBody
{
    /// <summary>The part that turns to the target.</summary>
    public Transform gun;

    /// <summary>Where bullets leave from, and which way.</summary>
    public Transform muzzle;

    /// <summary>The part that recoils.</summary>
    public Transform grip;
}
