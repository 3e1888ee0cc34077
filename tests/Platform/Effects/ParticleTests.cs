/*
 * Checks what a ParticleSystem emits, how its particles move, age and collide, and when it
 * notifies listeners. Tests place a system, run frames and then judge the particles by the
 * translucent instances that Draw gathers for the camera. Where notifications matter, a Listener
 * on the same object records hits and stops.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class ParticleTests : EffectTest
{
    [Fact]
    public void A_burst_leaves_from_where_the_emitter_is_inside_its_cone_in_the_palettes_colours()
    {
        ParticleSystem system = Place(
            new ParticleSystem { Burst = 200, ConeAngle = 20, Speed = new(2, 4), Palette = [Color.Red, Color.Blue] });
        // The emitter moves after Play but before the frame, so the burst has to use its place at
        // emission. Moving it back afterwards must not drag the particles along.
        system.Play();
        (system.Transform.Position, system.Transform.EulerAngles) = (new(3, 0, 0), new(-90, 0, 0));
        Step();
        system.Transform.Position = Vector3.Zero;
        Run(0.5f);

        List<Drawn> drawn = Draw();
        Vector3[] flights = [.. drawn.Select(particle => particle.Bounds.Center - new Vector3(3, 0, 0))];
        Assert.Equal(200, flights.Length);
        // Half a second at 2 to 4 units a second covers 1 to 2 units.
        Assert.All(flights, flight => Assert.InRange(flight.Length(), 0.99f, 2.01f));
        Assert.InRange(flights.Max(flight => Vector3.Angle(flight, Vector3.UnitY)), 18, 20.01f);
        Assert.Equal([Color.Blue, Color.Red], drawn.Select(particle => particle.Color).Distinct().OrderBy(color => color.R));
    }

    /// <summary>
    /// One play gives 3 + 10.2, so 13 particles. Looping for 2.5 seconds gives three bursts and
    /// 25.5 from the rate, 34.5 in all, so 34. The lifetime of 10 seconds keeps them countable.
    /// </summary>
    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 34)]
    public void A_play_emits_its_burst_and_its_rate_once_unless_it_loops(bool loops, int count)
    {
        Place(new ParticleSystem { PlayOnEnable = true, Loops = loops, Burst = 3, Rate = 10.2f, Lifetime = 10, Speed = 0 });

        Run(2.5f);

        Assert.Equal(count, Draw().Count);
    }

    [Fact]
    public void Stopping_lets_particles_live_out_and_notifies_once_after_the_last()
    {
        ParticleSystem system = Place(new ParticleSystem { PlayOnEnable = true, Loops = true, Burst = 5, NotifiesWhenStopped = true });
        Listener listener = system.SceneObject.Add<Listener>();
        Run(0.5f);
        system.Stop();
        Run(0.4f);
        Assert.Equal((5, 0), (Draw().Count, listener.stops));

        Run(2);
        Assert.Equal((0, 1), (Draw().Count, listener.stops));

        // Stopped before a frame has run, the system must not let out the burst that Play asked
        // for.
        system.Play();
        system.Stop();
        Step();
        Assert.Empty(Draw());
    }

    [Fact]
    public void A_square_faces_the_camera_falls_at_its_terminal_speed_and_shrinks_and_fades_at_the_end()
    {
        Viewer.Transform.Position = new(30, 0, 0);
        Viewer.Transform.LookAt(Vector3.Zero);
        // Gravity 4 over drag 4 gives a terminal speed of 1 unit a second, which is all but
        // reached after 2 seconds. Shrinking and fading take the last half of the 4 seconds, so at
        // 3 seconds the size and alpha are halved.
        Place(new ParticleSystem { Speed = 0, Size = 2, Lifetime = 4, Gravity = 4, Drag = 4, ShrinkShare = 0.5f, FadeShare = 0.5f })
            .Emit(1);

        Run(2);
        Drawn whole = Draw().Single();
        Run(1);
        Drawn waning = Draw().Single();

        AssertNear(Vector3.UnitX, whole.Facing);
        AssertNear(new Vector3(0, 2, 2), whole.Bounds.Size);
        AssertNear(new Vector3(0, 1, 1), waning.Bounds.Size);
        AssertNear(-Vector3.UnitY, waning.Bounds.Center - whole.Bounds.Center, 0.05f);
        Assert.Equal(0.5f, waning.Color.A, 0.01f);
    }

    [Fact]
    public void A_fast_particle_passes_triggers_and_other_layers_and_ends_on_the_first_thin_wall()
    {
        Place(new BoxCollider { IsTrigger = true }, new(0, 0, 2));
        Place(new BoxCollider(), new(0, 0, 4)).SceneObject.Layer = 3;
        BoxCollider wall = Place(new BoxCollider { Size = new(1, 1, 0.1f) }, new(0, 0, 8));
        Place(new BoxCollider(), new(0, 0, 12));
        // At 200 units a second a particle covers over 3 units a frame, far more than the wall's
        // 0.1. It is caught only if its whole path is tested, and the hit lies on the near face,
        // at 8 - 0.05.
        ParticleSystem gun = Place(new ParticleSystem { ConeAngle = 0, Speed = 200, CollidesWith = LayerMask.Of(0) });
        Listener listener = gun.SceneObject.Add<Listener>();

        gun.Emit(1);
        Run(0.2f);

        Assert.Same(wall, Assert.Single(listener.hits).Collider);
        AssertNear(new Vector3(0, 0, 7.95f), listener.hits[0].Point);
        // Emit doesn't start a play, and no notification was asked for, so the particle's end
        // reports nothing.
        Assert.Equal((false, 0), (gun.IsPlaying, listener.stops));
    }

    sealed class Listener : Component, IParticlesStoppedListener, IParticleHitListener
    {
        public readonly List<RayHit> hits = [];
        public int stops;

        public void OnParticleHit(RayHit hit) => hits.Add(hit);

        public void OnParticlesStopped() => stops++;
    }
}
