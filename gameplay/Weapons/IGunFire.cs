namespace Quorvel;

/// <summary>For a component on a muzzle that shows each shot.</summary>
public interface IGunFire
{
    /// <param name="mat">The body of the weapon's holder.</param>
    void Fire(Renderer mat);
}
