namespace Quorvel;

/// <summary>A character that can wear a weapon.</summary>
public interface IWeaponHolder
{
    /// <summary>What puts the holder's hands on the weapon.</summary>
    Reacher GetIkInteraction();

    Renderer GetBody();
}
