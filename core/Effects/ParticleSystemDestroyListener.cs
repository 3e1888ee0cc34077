namespace Quorvel;

/// <summary>An effect that can be told to begin.</summary>
public interface IParticleTrigger
{
    void TriggerParticle();
}

/// <summary>Plays the particle system on its object, and returns the object to the pool when that has run out.</summary>
public class ParticleSystemDestroyListener : Component, IParticleTrigger, IParticlesStoppedListener
{
    /// <summary>Left unset, it is the system on this object.</summary>
    public ParticleSystem ps = null!;

    public virtual void TriggerParticle() => ps.Play();

    void IParticlesStoppedListener.OnParticlesStopped() => DictPool.I.Destroy(SceneObject);

    protected override void OnCreate() => ps ??= Get<ParticleSystem>() ?? SceneObject.Add<ParticleSystem>();

    protected override void OnStart() => ps.NotifiesWhenStopped = true;
}
