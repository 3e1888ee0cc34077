/*
 * Fires pooled bullets straight at dummies and checks when they hit, whom they damage and how they
 * get back to the pool. Fire takes a copy from the pool, puts it at the muzzle height and launches
 * it with damage 3 and speed 20; the expected times and distances follow from that speed. Since
 * the pool hands the same object out again, several tests look for state left over from an earlier
 * flight.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Armoury;

namespace MosaicRoll.Tests.Gameplay;

public sealed class BulletTests : SceneTest
{
    /// <summary>
    /// Fire and the tests go through DictPool.I, so a pool has to be in the scene before a bullet
    /// is created.
    /// </summary>
    public BulletTests() => Place(new DictPool());

    [Fact]
    public void A_shell_damages_its_blast_once_and_does_it_all_again_when_reused()
    {
        BulletBomb template = Shell();
        template.audioClips = [Listening.Level(1, seconds: 0.2f)];
        // The shell bursts near z 9. One dummy is within the blast, one is out of reach at x 9,
        // one is close enough but on a layer that is not shot at, and one is moved in only after
        // the burst.
        Dummy target = Enemy(0, 10), near = Enemy(5, 9), far = Enemy(9, 9), friend = Enemy(-3, 9, layer: 0), late = Enemy(-30, 9);
        BulletBomb? first = null;

        for (int shot = 1; shot <= 2; shot++)
        {
            late.Transform.Position = new(-30, 1.3f, 9);
            BulletBomb shell = Fire(template, target);
            Assert.Same(first ??= shell, shell);
            Assert.True(shell.renderer.Enabled);

            // The target's face is at z 9.5 and the shell's radius is 0.7, so they touch when its
            // centre has flown 8.8 units, and 8.8 / 20 is 0.44 seconds.
            Assert.Equal(0.44f, RunUntil(() => shell.bombPS.IsActive), tolerance: 0.05f);
            Assert.False(shell.renderer.Enabled);
            Assert.Equal(0.3f, Listening.Heard().X, tolerance: 0.01f);
            Run(seconds: 0.4f);
            // Brought into reach while the blast is still showing, and expected to stay unhurt
            // because damage is dealt only once, at the burst.
            late.Transform.Position = new(-5, 1.3f, 9);

            // With the 0.4 seconds already run, the shell goes back two seconds after its burst.
            Assert.Equal(1.6f, RunUntil(() => !shell.SceneObject.IsActive), tolerance: 0.03f);
            Assert.Equal([shot, shot, 0, 0, 0], new[] { target, near, far, friend, late }.Select(dummy => dummy.Hits.Count));
        }

        Assert.Equal((3, PersonDeadType.Ice), (near.Hits[0].Damage, near.Hits[0].Type));
        // The hit is reported at the nearest point of the box, half a unit in from its centre at x
        // 5.
        Assert.Equal(4.5f, near.Hits[0].Position.X, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0, 10, 40)]
    [InlineData(EnemyLayer, 0, 0)]
    public void A_shell_that_hits_nothing_flies_level_and_returns_to_the_pool(int layer, float z, float flown)
    {
        Dummy target = Enemy(0, z, layer);
        // In the first case the target is 0.4 higher, yet the shell must keep its height and cover
        // 20 * 2 = 40 units. In the second it is straight overhead, which leaves no level
        // direction to fly in, so the shell stays put.
        target.Transform.Position += new Vector3(0, z == 0 ? 5 : 0.4f, 0);

        BulletBomb shell = Fire(Shell(), target);

        Assert.Equal(2, RunUntil(() => !shell.SceneObject.IsActive), tolerance: 0.02f);
        AssertNear(new(0, 1.3f, flown), shell.Transform.Position, 0.5f);
        Assert.Empty(target.Hits);
    }

    [Fact]
    public void A_shell_recycled_during_its_blast_has_a_whole_second_flight()
    {
        BulletBomb template = Shell(), shell = Fire(template, Enemy(0, 2));
        RunUntil(() => shell.bombPS.IsActive);
        DictPool.I.Destroy(shell);
        Dummy next = Enemy(0, -20);

        Fire(template, next);

        // The second target is 20 units behind the muzzle, so a full flight takes (20 - 0.5 - 0.7)
        // / 20, or 0.94 seconds.
        RunUntil(() => next.Hits.Count == 1, atMostSeconds: 1.2f);
    }

    [Theory]
    [InlineData(0, 1, 0.48f)]
    [InlineData(5, 0, 1)]
    public void A_particle_bullet_draws_blood_and_returns_to_the_pool_whether_it_hits_or_misses(float x, int hits, float seconds)
    {
        SceneObject template = SceneObject.NewTemplate("Spark");
        ParticleSystem sparks = template.Add(new ParticleSystem { ConeAngle = 0, CollidesWith = Enemies });
        Dummy target = Enemy(x, 10);

        BulletParticleSystem bullet = Fire(template.Add(new BulletParticleSystem { particleSystem = sparks }), target);

        // The near face of the box is 9.5 units away, which takes 0.475 seconds at speed 20. A
        // miss returns after a full second.
        Assert.Equal(seconds, RunUntil(() => DictPool.I.recycle["Spark"].Contains(bullet.SceneObject)), tolerance: 0.03f);
        // Fire passes Ice, but this bullet reports Blood whatever type it is given.
        Assert.Equal(Enumerable.Repeat((3f, PersonDeadType.Blood), hits), target.Hits.Select(hit => (hit.Damage, hit.Type)));
        Assert.All(target.Hits, hit => AssertNear(new(0, 1.3f, 9.5f), hit.Position));
    }

    /// <summary>
    /// The copy is taken inactive and moved before it is launched, so it never appears at its old
    /// place. Nothing here activates it; that is left to the bullet's own Fire.
    /// </summary>
    static T Fire<T>(T template, Dummy target) where T : Component, IBullet
    {
        T bullet = DictPool.I.Create(template, active: false);
        bullet.Transform.Position = new(0, 1.3f, 0);
        bullet.Fire(Enemies, target.Transform, 3, 20, PersonDeadType.Ice);
        return bullet;
    }
}
