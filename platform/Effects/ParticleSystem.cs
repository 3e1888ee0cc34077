namespace MosaicRoll.Platform;

/// <summary>A component that is told about the particle system on its object running out.</summary>
public interface IParticlesStoppedListener
{
    /// <summary>Runs when the system emits no more and its last particle is gone, if it has been asked to notify.</summary>
    void OnParticlesStopped();
}

/// <summary>A component that is told what the particles of the system on its object run into.</summary>
public interface IParticleHitListener
{
    /// <summary>Runs once for each particle that hits a collider, which is the end of that particle.</summary>
    void OnParticleHit(RayHit hit);
}

/// <summary>Throws out small short-lived shapes. Once born they move through the world, wherever the emitter goes.</summary>
public sealed partial class ParticleSystem : EffectRenderer
{
    static readonly Roster<ParticleSystem> Systems = new();

    float played, owed;
    bool emitting, burstDue;

    /// <summary>Whether the system plays by itself, when it first appears and whenever it is switched back on.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The seconds that one play emits for.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>The particles emitted at once at the start of each play.</summary>
    public int Burst { get; set; }

    /// <summary>The particles emitted each second of a play.</summary>
    public float Rate { get; set; }

    /// <summary>Particles set off within this many degrees of the object's z axis.</summary>
    public float ConeAngle { get; set; } = 25;

    /// <summary>The radius of the disc in which particles are born.</summary>
    public float Radius { get; set; }

    /// <summary>Whether each <see cref="IParticlesStoppedListener"/> on this object is called.</summary>
    public bool NotifiesWhenStopped { get; set; }

    /// <summary>True from <see cref="Play"/> or <see cref="Emit"/> until emission is over and the last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays from the start. Emission begins at the end of the frame, from wherever the object is by then.</summary>
    public void Play()
    {
        IsPlaying = emitting = burstDue = true;
        played = owed = 0;
    }

    /// <summary>Ends emission. Particles in the air live out their time.</summary>
    public void Stop() => emitting = false;

    /// <summary>Emits particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        IsPlaying = true;
        for (int i = 0; i < count; i++)
            particles.Add(NewParticle());
    }

    internal static void RunAll(float seconds)
    {
        foreach (ParticleSystem system in Systems)
        {
            if (system.IsPlaying && Engine.IsPlaying)
                system.Advance(seconds);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Systems.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Systems.Remove(this);
        particles.Clear();
        IsPlaying = emitting = false;
    }

    void Advance(float seconds)
    {
        MoveParticles(seconds);
        ReportHits();
        if (emitting)
            EmitWhatIsDue(seconds);
        if (emitting || particles.Count > 0 || !IsPlaying)
            return;

        IsPlaying = false;
        if (NotifiesWhenStopped)
            SceneObject.Notify<IParticlesStoppedListener>(static listener => listener.OnParticlesStopped());
    }

    void EmitWhatIsDue(float seconds)
    {
        owed += Rate * (Loops ? seconds : Math.Min(seconds, Duration - played)) + (burstDue ? Burst : 0);
        Emit((int)owed);
        owed %= 1;

        played += seconds;
        burstDue = played >= Duration;
        if (burstDue)
            (emitting, played) = (Loops, Maths.Repeat(played, Duration));
    }

    (Vector3 Offset, Vector3 Direction) DrawLaunch()
    {
        Vector2 spot = SharedRandom.InsideUnitCircle;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(ConeAngle) * spot.Length());
        return (new(spot * Radius, 0), new(spot.Normalized() * sin, cos));
    }
}
