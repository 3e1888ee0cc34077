using System.Runtime.InteropServices;

namespace MosaicRoll.Platform;

public sealed partial class ParticleSystem
{
    static readonly FloatRange SwaysPerSecond = new(0.6f, 1.4f);

    readonly List<Particle> particles = [];
    readonly Queue<RayHit> hits = [];

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime { get; set; } = 1;

    /// <summary>At birth, in units a second.</summary>
    public FloatRange Speed { get; set; } = 5;

    /// <summary>In world units.</summary>
    public FloatRange Size { get; set; } = 0.2f;

    /// <summary>In degrees a second. A mesh tumbles about an axis of its own; a square turns in the plane of the screen.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Each particle takes one of these colours at random; white if there are none.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>The downward acceleration, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost to the air. A particle ends up falling at gravity divided by this.</summary>
    public float Drag { get; set; }

    /// <summary>The greatest speed at which a particle sways from side to side, like falling paper.</summary>
    public float Flutter { get; set; }

    /// <summary>The last share of its life, 0 to 1, over which a particle shrinks to nothing.</summary>
    public float ShrinkShare { get; set; }

    /// <summary>The last share of its life, 0 to 1, over which a particle fades away.</summary>
    public float FadeShare { get; set; }

    /// <summary>The shape of a particle; without one it is a square that faces the camera.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Stretches each particle along its own axes.</summary>
    public Vector3 Proportions { get; set; } = Vector3.One;

    /// <summary>How much, 0 to 1, a flat particle darkens as it turns edge-on, which makes a tumbling one twinkle.</summary>
    public float Twinkle { get; set; }

    /// <summary>The layers whose solid colliders stop particles. See <see cref="IParticleHitListener"/>.</summary>
    public LayerMask CollidesWith { get; set; }

    internal override void Submit(DrawList list)
    {
        Transform viewer = list.Camera.Transform;
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            float turned = particle.Phase + particle.Spin * particle.Age;
            Quaternion rotation = Mesh is null
                ? viewer.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, particle.Spin == 0 ? 0 : turned)
                : Quaternion.CreateFromAxisAngle(particle.Axis, turned);
            float light = 1 - Twinkle * (1 - MathF.Abs(Vector3.Dot(rotation * Vector3.UnitZ, viewer.Forward)));
            Vector3 size = Proportions * particle.Size * particle.Remaining(ShrinkShare);
            Color color = Color * particle.Color * new Color(light, light, light, particle.Remaining(FadeShare));
            list.Add(Mesh ?? Shapes.Quad, 0, SharedMaterial, Matrix4x4.Placement(particle.Position, rotation, size), color);
        }
    }

    Particle NewParticle()
    {
        var (offset, direction) = DrawLaunch();
        return new Particle
        {
            Position = Transform.Position + Transform.Rotation * offset,
            Velocity = Transform.Rotation * direction * Speed.Draw(),
            Axis = SharedRandom.OnUnitSphere,
            Color = Palette.Length > 0 ? Palette[SharedRandom.Range(0, Palette.Length)] : Color.White,
            Lifetime = Lifetime.Draw(),
            Size = Size.Draw(),
            Spin = float.DegreesToRadians(Spin.Draw()),
            SwayRate = SwaysPerSecond.Draw() * MathF.Tau,
            Phase = SharedRandom.Value * MathF.Tau,
        };
    }

    void MoveParticles(float seconds)
    {
        float speedKept = MathF.Exp(-Drag * seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * Gravity * seconds) * speedKept;
            Vector3 sway = particle.Axis with { Y = 0 } * Flutter * MathF.Sin(particle.Phase + particle.SwayRate * particle.Age);
            Vector3 step = (particle.Velocity + sway) * seconds;
            if (CollidesWith != LayerMask.None
                && Physics.Raycast(new(particle.Position, step), step.Length(), CollidesWith, triggers: false) is { } hit)
            {
                hits.Enqueue(hit);
                particle.Age = particle.Lifetime;
            }
            particle.Position += step;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    // Only once every particle has moved, as a listener may emit more or switch the system off.
    void ReportHits()
    {
        while (hits.Count > 0)
            Report(hits.Dequeue());
    }

    void Report(RayHit hit) => SceneObject.Notify<IParticleHitListener>(listener => listener.OnParticleHit(hit));

    /// <summary>Angles are in radians.</summary>
    struct Particle
    {
        public Vector3 Position, Velocity, Axis;
        public Color Color;
        public float Age, Lifetime, Size, Spin, SwayRate, Phase;

        /// <summary>1 until the last share of the particle's life, and from there down to 0.</summary>
        public readonly float Remaining(float lastShare) =>
            lastShare > 0 && Lifetime > 0 ? Maths.Clamp01((1 - Age / Lifetime) / lastShare) : 1;
    }
}
