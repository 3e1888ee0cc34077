namespace Quorvel;

/// <summary>For hits that a game deals out itself. The kit's bullets call <see cref="IGunDamage"/>.</summary>
public interface IBulletHit
{
    void Hit(float damage, Vector3 position, PersonDeadType blood);
}
