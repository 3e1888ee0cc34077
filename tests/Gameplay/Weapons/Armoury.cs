/*
 * Assembles the weapons, shells and targets that the shooting tests work with, so that their sizes
 * and heights agree. A gun is built as a hierarchy of mount, weapon and one barrel per target it
 * may lock, and a shell as a template for the pool to copy. Mount and enemies share the height
 * 1.3, so shots between them fly level. Dummies record what reaches them, and the tests read those
 * records.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Stage;

namespace MosaicRoll.Tests.Gameplay;

/// <summary>Builds guns, bullets and things to shoot at.</summary>
static class Armoury
{
    public const int EnemyLayer = 8;

    public static LayerMask Enemies => LayerMask.Of(EnemyLayer);

    /// <summary>A weapon at chest height with a range of 150, whose guns sit side by side.</summary>
    public static SingleGun Gun(PlayerWeaponSetting? setting, Transform? wearer = null)
    {
        using IDisposable editing = Engine.BeginEditing();
        // The mount carries the height, leaving the weapon's own local position at zero. With no
        // wearer the mount has no parent and stands in the scene by itself.
        var weapon = new SceneObject("Weapon", new SceneObject("Mount", wearer).Transform);
        weapon.Transform.Parent!.LocalPosition = new(0, 1.3f, 0);
        weapon.Add(new SphereCollider { Radius = 150 });
        // One barrel is made per lockable target, 0.3 apart, so a count of 2 puts them at x 0 and
        // 0.3. Without settings there is still one, which the grips below rely on.
        SingleGun gun = weapon.Add(new SingleGun
        {
            setting = setting,
            guns = [.. Enumerable.Range(0, setting?.lockTargetCount ?? 1).Select(slot => Barrel(weapon.Transform, 0.3f * slot))],
        });
        // Both hand targets hang on the grip of the first gun, so they move with it when it kicks.
        Puppet.Grip(new(0, 1.24f, 0.55f), gun.guns[0].grip, "leftHandTarget");
        Puppet.Grip(new(0, 1.2f, 0.3f), gun.guns[0].grip, "rightHandTarget");
        // Comes last, when the collider, the barrels and the named hand targets exist. Neither
        // myTrigger nor leftHandTarget is assigned in this method, yet tests read both from the
        // finished gun.
        gun.ApplyDefaults();
        return gun;
    }

    public static BulletBomb Shell()
    {
        SceneObject shell = SceneObject.NewTemplate("Shell");
        var blast = new SceneObject("Blast", shell.Transform);
        // Starts inactive, because the tests take its activation as the moment of the explosion.
        blast.SetActive(false);
        return shell.Add(new BulletBomb
        {
            trail = shell.Add<TrailRenderer>(),
            renderer = Puppet.Block(shell.Transform, Vector3.Zero, new(0.2f), Puppet.Paint(0xFFD23F)),
            rig = shell.Add(new Body { UsesGravity = false }),
            sphere = shell.Add(new SphereCollider { Radius = 0.7f }),
            bombPS = blast,
        });
    }

    public static Dummy Enemy(float x, float z, int layer = EnemyLayer) =>
        Visitor(new BoxCollider(), layer, new(x, 1.3f, z)).Add<Dummy>();

    static GunBody Barrel(Transform weapon, float side)
    {
        // Grip and muzzle are siblings under the gun, so a kick that shifts the grip leaves the
        // muzzle in place.
        Transform gun = new SceneObject("Gun", weapon).Transform, grip = new SceneObject("Grip", gun).Transform;
        Transform muzzle = new SceneObject("Muzzle", gun).Transform;
        (gun.LocalPosition, muzzle.LocalPosition) = (new(side, 0, 0), Vector3.UnitZ);
        Puppet.Block(grip, new(0, 0.05f, 0.6f), new(0.16f, 0.16f, 0.8f), Puppet.Paint(0x4A4E69));
        return new GunBody { gun = gun, muzzle = muzzle, grip = grip };
    }

    public sealed class Dummy : Component, IGunLockTarget, IGunDamage
    {
        public bool Dead { get; set; }

        public List<(float Damage, Vector3 Position, PersonDeadType Type)> Hits { get; } = [];

        /// <summary>
        /// Raised by the Blank bullet of the gun tests, not by Hit, so it counts shots fired at
        /// this target apart from damage received.
        /// </summary>
        public int Shots { get; set; }

        public bool Alive() => !Dead;

        public Transform LockTarget() => Transform;

        public void Hit(float damage, Vector3 position, PersonDeadType type) => Hits.Add((damage, position, type));
    }

    public sealed class Wearer(Puppet puppet) : IWeaponHolder
    {
        public Reacher GetIkInteraction() => puppet.Reacher;

        public Renderer GetBody() => puppet.Root.GetInChildren<Renderer>()!;
    }
}
