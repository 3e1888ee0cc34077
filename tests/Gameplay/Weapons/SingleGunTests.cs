/*
 * Puts a gun among dummies and checks its whole cycle: locking a target, turning, shooting at
 * intervals, kicking, and letting go. Most tests use the Blank bullet, which scores on the target
 * the moment it is fired, so Shots tells exactly when and at whom the gun shot. Each lock slot
 * drives one barrel and keeps its own countdown, and many expected times come from the default
 * interval of 0.75 seconds. The settings object is shared by the test and its gun, so tests adjust
 * it before building the gun.
 */
using Quorvel;
using static MosaicRoll.Tests.Gameplay.Armoury;

namespace MosaicRoll.Tests.Gameplay;

public sealed class SingleGunTests : SceneTest
{
    readonly PlayerWeaponSetting setting;

    public SingleGunTests()
    {
        Place(new DictPool());
        // Blank has no flight time, so measured delays belong to the gun alone. The first test
        // swaps in a real shell to check damage and type.
        setting = new() { layer = Enemies, bullet = SceneObject.NewTemplate("Blank").Add<Blank>().SceneObject };
    }

    [Fact]
    public void A_worn_gun_is_gripped_locks_on_and_damages_with_its_shell()
    {
        (setting.bullet, setting.attack, setting.deadType) = (Shell().SceneObject, 4, PersonDeadType.Bomb);
        var puppet = new Puppet();
        var wearer = new Wearer(puppet);
        SingleGun gun = Gun(setting, puppet.Root.Transform);
        Flash flash = gun.guns[0].muzzle.SceneObject.Add<Flash>();
        (gun.audioClips, gun.AudioVolume) = ([Listening.Level(1)], 0.5f);

        gun.Wear(wearer);
        Run(seconds: 0.4f);
        AssertNear(gun.leftHandTarget!.Position, puppet[Effector.LeftHand].Position);
        AssertNear(gun.rightHandTarget!.Position, puppet[Effector.RightHand].Position);

        Dummy enemy = Enemy(6, 6);
        RunUntil(() => enemy.Hits.Count > 0, atMostSeconds: 0.6f);
        Assert.Equal((4, PersonDeadType.Bomb), (enemy.Hits[0].Damage, enemy.Hits[0].Type));
        // The muzzle flash is handed the wearer's own renderer.
        Assert.Equal([wearer.GetBody()], flash.Bodies);
        Assert.Equal(0.5f, Listening.Heard().X, tolerance: 0.01f);

        // Without a wearer the gun logs a message and goes on shooting, but the flash is no longer
        // called, so its list stays at one entry.
        gun.Wear(null);
        RunUntil(() => enemy.Hits.Count > 1);
        Assert.Single(flash.Bodies);
        Assert.Equal(["<color=#FF00FF>Empty Holder</color>"], Logged);
    }

    [Fact]
    public void The_latest_arrival_in_range_is_locked_and_the_countdown_stays_with_the_slot()
    {
        SingleGun gun = Gun(setting);
        Dummy locked = Enemy(0, 5);
        // The first shot comes almost at once after the target appears; only later ones wait for
        // the interval.
        Assert.InRange(RunUntil(() => locked.Shots == 1), 0, 0.06f);
        Assert.Equal(0.75f, RunUntil(() => locked.Shots == 2), tolerance: 0.02f);

        Dummy earlier = Enemy(5, 0);
        Run(seconds: 0.25f);
        Dummy later = Enemy(-5, 0);
        Run(seconds: 0.1f);
        // Both arrive last but must not be chosen: one is beyond the locking distance, although
        // inside the trigger radius of 150, and the other is on the wrong layer.
        Dummy distant = Enemy(0, 100.5f), friend = Enemy(0, -5, layer: 0);
        Run(seconds: 0.15f);
        locked.Dead = true;
        // 0.25 + 0.1 + 0.15 = 0.5 seconds of the interval had passed when the target died, so the
        // next target is shot after the remaining 0.25 and not after a full 0.75.
        Assert.Equal(0.25f, RunUntil(() => later.Shots == 1), tolerance: 0.02f);

        Run(seconds: 0.25f);
        later.Dead = earlier.Dead = true;
        // The slot is empty here, and asking it to attack must do nothing.
        gun.Attack(0);
        Run(seconds: 3);
        distant.Transform.Position = new(0, 1.3f, 99);
        // 0.25 seconds had been counted before the targets died. The three idle seconds do not
        // count, so 0.5 remain once the enemy comes within reach at 99.
        Assert.Equal(0.5f, RunUntil(() => distant.Shots == 1), tolerance: 0.02f);
        Assert.Equal([2, 0, 1, 0], new[] { locked, earlier, later, friend }.Select(dummy => dummy.Shots));
    }

    [Theory]
    [InlineData("dies")]
    [InlineData("leaves")]
    [InlineData("is destroyed")]
    [InlineData("leaves while the gun is put away")]
    public void Every_gun_drops_a_target_and_turns_back_when_it(string fate)
    {
        setting.lockTargetCount = 2;
        SingleGun gun = Gun(setting);
        // Narrowed so that moving the enemy to x 20 really takes it out of the trigger.
        gun.myTrigger!.Radius = 10;
        Dummy enemy = Enemy(5, 0);
        Run(seconds: 0.2f);
        // With a single enemy both slots lock it, so each gun has fired once.
        Assert.Equal(2, enemy.Shots);

        if (fate == "dies")
            enemy.Dead = true;
        else if (fate == "is destroyed")
            enemy.SceneObject.Destroy();
        else
            enemy.Transform.Position = new(20, 0, 0);
        // Only the last case switches the gun off, so the enemy leaves while the gun is inactive
        // and must still be dropped when it comes back.
        gun.SceneObject.SetActive(!fate.EndsWith("away"));
        Step(3);
        gun.SceneObject.SetActive(true);
        Step();
        // The gun was facing 90 degrees. A few frames later it should be part of the way back to
        // 0, turning smoothly instead of snapping.
        Assert.InRange(gun.Transform.EulerAngles.Y, 30, 85);
        AssertNear(gun.Transform.Forward, gun.guns[1].gun.Forward, 0.005f);

        Run(seconds: 2);
        Assert.Equal(2, enemy.Shots);
        AssertNear(Vector3.UnitZ, gun.Transform.Forward);
        // The second gun must also return to its place 0.3 beside the first.
        AssertNear(new(0.3f, 0, 0), gun.guns[1].gun.LocalPosition, 0.005f);
    }

    [Fact]
    public void An_announced_death_frees_a_slot_and_two_targets_get_a_gun_each()
    {
        setting.lockTargetCount = 2;
        SingleGun gun = Gun(setting);
        Dummy first = Enemy(0, -5);
        Run(seconds: 0.2f);
        Dummy left = Enemy(-4, 6);
        Run(seconds: 0.1f);
        Dummy right = Enemy(8, 2);
        Run(seconds: 0.1f);

        // The dummy still reports itself alive, so the raised event alone must free the slot. Its
        // layer is changed to keep it from being locked again.
        first.SceneObject.Layer = 0;
        EventManager.EnemyDeath.Raise(first.Transform);
        Step();

        // Out of reach for one frame, so that the second slot goes to the other enemy.
        right.Transform.Position = new(0, 0, 120);
        Step();
        right.Transform.Position = new(8, 3, 2);
        Run(seconds: 0.8f);

        // The weapon faces the midpoint of its two targets: (-4, 6) and (8, 2) average to (2, 4)
        // in x and z.
        AssertNear(new Vector3(2, 0, 4).Normalized(), gun.Transform.Forward);
        foreach (var (body, enemy) in gun.guns.Zip([right, left]))
        {
            // The right enemy is at height 3, but guns turn only about the vertical axis, so
            // height is taken out before comparing.
            AssertNear(((enemy.Transform.Position - body.gun.Position) with { Y = 0 }).Normalized(), body.gun.Forward, 0.005f);
            Assert.Equal(1, enemy.Shots);
        }
    }

    [Fact]
    public void The_guns_in_use_follow_a_swap_of_the_settings()
    {
        setting.lockTargetCount = 2;
        var single = new PlayerWeaponSetting { layer = Enemies, bullet = setting.bullet };
        SingleGun gun = Gun(setting);
        gun.Setting = single;
        Dummy enemy = Enemy(0, 5);
        Run(seconds: 0.1f);
        // The gun has two barrels, but the settings in use allow one target, so only the first
        // fires.
        Assert.Equal(1, enemy.Shots);

        gun.Setting = setting;
        Run(seconds: 0.1f);
        // The second slot comes into use and fires at once, while the first is still counting
        // down.
        Assert.Equal(2, enemy.Shots);

        gun.Setting = single;
        gun.Wear(new Wearer(new Puppet()));
        Run(seconds: 0.1f);
        // Only 0.2 seconds have passed since the first gun's shot, so the extra one shows that
        // putting the gun on starts the countdown afresh. It is one and not two because the second
        // slot is out of use again.
        Assert.Equal(3, enemy.Shots);
    }

    [Fact]
    public void Quick_shots_kick_the_grip_but_never_walk_it_away()
    {
        setting.interval = 0.1f;
        Transform grip = Gun(setting).guns[0].grip;
        Dummy enemy = Enemy(0, 5);
        // Waits until a kick is visible, so that the final check cannot pass on a grip that never
        // moved.
        RunUntil(() => grip.LocalPosition.Y > 0.05f);

        Run(seconds: 2);
        enemy.Dead = true;
        Run(seconds: 0.2f);

        // Exactly zero after about twenty overlapping kicks, so each must end at the rest position
        // and not at wherever the previous one had left the grip.
        Assert.Equal(Vector3.Zero, grip.LocalPosition);
    }

    [Fact]
    public void A_weapon_without_settings_says_so_and_does_nothing()
    {
        SingleGun gun = Gun(null);
        Enemy(5, 0);

        gun.Wear(new Wearer(new Puppet()));
        Run(seconds: 1);
        gun.Attack(0);

        // One message is expected in all, although the gun is worn, run for a second and told to
        // attack.
        Assert.Equal([" no setting "], Logged);
        AssertNear(Vector3.UnitZ, gun.Transform.Forward);
    }

    sealed class Blank : Component, IBullet
    {
        public void Fire(LayerMask layerMask, Transform target, float damage, float flySpeed, PersonDeadType settingDeadType) =>
            target.Get<Dummy>()!.Shots++;
    }

    sealed class Flash : Component, IGunFire
    {
        public List<Renderer> Bodies { get; } = [];

        public void Fire(Renderer mat) => Bodies.Add(mat);
    }
}
