namespace Quorvel;

/// <summary>A projectile that a gun has taken from the pool and placed at its muzzle.</summary>
public interface IBullet
{
    void Fire(LayerMask layerMask, Transform target, float damage, float flySpeed, PersonDeadType settingDeadType) { }
}
