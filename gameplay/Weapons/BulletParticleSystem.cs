namespace Quorvel;

/// <summary>A bullet that is one particle. It flies the way its object faces and hits what its system collides with.</summary>
public sealed class BulletParticleSystem : Component, IBullet, IParticleHitListener, IParticlesStoppedListener
{
    /// <summary>The system on this object.</summary>
    public ParticleSystem particleSystem = null!;

    float damage;

    public void Fire(LayerMask layerMask, Transform target, float attack, float flySpeed, PersonDeadType settingDeadType)
    {
        SceneObject.SetActive(true);
        damage = attack;
        particleSystem.Speed = flySpeed;

        // The system has to run out, or a miss would never return to the pool.
        (particleSystem.Loops, particleSystem.NotifiesWhenStopped) = (false, true);
        particleSystem.Emit(1);
        particleSystem.Play();
    }

    public void OnParticleHit(RayHit hit)
    {
        particleSystem.Stop();
        hit.Collider.Get<IGunDamage>()?.Hit(damage, hit.Point, PersonDeadType.Blood);
    }

    public void OnParticlesStopped() => DictPool.I.Destroy(SceneObject);
}
