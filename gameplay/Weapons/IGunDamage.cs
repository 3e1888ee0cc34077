namespace Quorvel;

/// <summary>For a component on an object that bullets damage.</summary>
public interface IGunDamage
{
    void Hit(float damage, Vector3 position, PersonDeadType type);
}
