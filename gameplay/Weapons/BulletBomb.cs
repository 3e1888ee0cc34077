namespace Quorvel;

/// <summary>A shell that flies level at its target, explodes on contact and damages everything within its blast.</summary>
public class BulletBomb : Component, IBullet, IEasyPool
{
    const float FlightRadius = 0.7f, BlastRadius = 7, BlastSeconds = 0.35f;

    public TrailRenderer trail = null!;

    /// <summary>The life of a shell that hits nothing, and also the time from an explosion to the return to the pool.</summary>
    public float deadTime = 2;

    public Renderer renderer = null!;
    public Body rig = null!;

    /// <summary>The shell while it flies, and the blast while it explodes.</summary>
    public SphereCollider sphere = null!;

    /// <summary>The explosion effect.</summary>
    public SceneObject bombPS = null!;

    public SoundClip[] audioClips = [];
    public float audioVolume = 0.3f;

    bool bombing;
    LayerMask layer;
    float attack;
    PersonDeadType type;
    Tween? cache, blastEnd;

    public virtual void Fire(LayerMask layerMask, Transform target, float damage, float flySpeed, PersonDeadType settingDeadType)
    {
        trail.Clear();
        (layer, attack, type) = (layerMask, damage, settingDeadType);

        // It flies through whatever cannot set it off, not least the one who fired it.
        sphere.ExcludedLayers = ~layer;

        Vector3 direction = ((target.Position - Transform.Position) with { Y = 0 }).Normalized();
        SceneObject.SetActive(true);
        Transform.LookAt(target.Position);
        rig.Freeze();
        rig.AddImpulse(direction * flySpeed);
        ReturnLater();
    }

    public virtual void OnObjectUsing() { }

    public virtual void OnObjectRecycle()
    {
        // Timers left running would cut the next flight short.
        cache?.Kill();
        blastEnd?.Kill();
        attack = 0;
        sphere.Enabled = true;
        SetBombing(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (bombing || !layer.CompareLayer(collision))
            return;

        rig.Freeze();
        SetBombing(true);
        AudioPart.PlayOneOf(audioClips, Transform.Position, audioVolume);
        blastEnd = CommonQuorvel.Invoke(BlastSeconds, () => sphere.Enabled = false);
        ReturnLater();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (bombing && layer.CompareLayer(other))
            other.Get<IGunDamage>()?.Hit(attack, other.ClosestPoint(Transform.Position), type);
    }

    void SetBombing(bool on)
    {
        bombing = rig.IsKinematic = sphere.IsTrigger = on;
        sphere.Radius = on ? BlastRadius : FlightRadius;
        bombPS.SetActive(on);
        renderer.Enabled = !on;
    }

    void ReturnLater()
    {
        cache?.Kill();
        cache = CommonQuorvel.Invoke(deadTime, () => DictPool.I.Destroy(SceneObject));
    }
}
