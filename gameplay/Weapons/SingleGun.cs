using Quorvel;

/// <summary>A weapon of one or more guns, each of which turns to one locked target and fires at it.</summary>
public sealed class SingleGun : Weapon
{
    const float LockRange = 100, RecoilSeconds = 0.15f;

    static readonly Vector3 Recoil = new(0, 0.45f, -0.2f);

    /// <summary>At least one for each lock slot.</summary>
    [System.ComponentModel.Category("单手手枪")] public GunBody[] guns = [];

    /// <summary>The candidates: whatever is inside the trigger, in order of arrival.</summary>
    readonly List<Transform> lockTargets = [];

    /// <summary>The locked targets, by slot. One target may fill several.</summary>
    readonly List<IGunLockTarget> lockTarget = [];

    /// <summary>Fires one gun at the target in its slot.</summary>
    public void Attack(int id)
    {
        if (setting is null || lockTarget.ElementAtOrDefault(id) is not { } target)
            return;
        if (!IsLive(target))
        {
            Unlock(target);
            return;
        }

        Transform muzzle = guns[id].muzzle;
        SceneObject bullet = DictPool.I.Create(setting.bullet);
        bullet.SetActive(false);
        (bullet.Transform.Position, bullet.Transform.Rotation) = (muzzle.Position, muzzle.Rotation);
        Kick(guns[id].grip);
        PlayAudio();
        bullet.Get<IBullet>()?.Fire(setting.layer, target.LockTarget(), setting.attack, setting.bulletSpeed, setting.deadType);
        if (muzzle.IsAlive() && holder is not null)
            muzzle.Get<IGunFire>()?.Fire(holder.GetBody());
    }

    /// <summary>Forgets an enemy, as a candidate and as a locked target.</summary>
    public void EnemyDeath(Transform? enemy)
    {
        if (enemy is null)
            return;

        lockTargets.Remove(enemy);
        if (enemy.Get<IGunLockTarget>() is { } target)
            Unlock(target);
    }

    protected override void OnStart()
    {
        base.OnStart();
        EventManager.EnemyDeath.Add(EnemyDeath);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsOnTargetLayer(other))
            return;

        if (!lockTargets.Contains(other.Transform) && (other.Get<IGunLockTarget>() is not { } target || IsLive(target)))
            lockTargets.Add(other.Transform);
        DropTheDead();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsOnTargetLayer(other))
            return;

        EnemyDeath(other.Transform);
        DropTheDead();
    }

    // A weapon that is put away does not hear its targets leave.
    protected override void OnDisable()
    {
        lockTargets.Clear();
        lockTarget.Clear();
    }

    protected override void OnFrame()
    {
        if (setting is null)
            return;

        FitSlots(setting.lockTargetCount);
        DropTheDead();
        if (lockTarget.Count < setting.lockTargetCount && NewestInRange() is { } newest)
            lockTarget.Add(newest);

        if (lockTarget.Count == 0)
            Relax(setting.rotateSmooth);
        else
            AimAndFire(setting.interval);
    }

    static bool IsLive(IGunLockTarget target) =>
        (target is not Entity entity || entity.IsAlive()) && target.Alive() && target.LockTarget().IsAlive();

    static void Kick(Transform grip)
    {
        // Completing the last kick puts the grip back first, or quick shots would walk it away.
        Tween.KillAllOn(grip, complete: true);
        Vector3 rest = grip.LocalPosition;
        grip.TweenLocalPosition(rest + Recoil, RecoilSeconds).Eased(Ease.InCubic).OnComplete(() => grip.LocalPosition = rest);
    }

    bool IsOnTargetLayer(Collider other) => setting is not null && setting.layer.CompareLayer(other);

    void Unlock(IGunLockTarget target) => lockTarget.RemoveAll(target.Equals);

    // The settings may be swapped at any time for ones with more slots, or fewer.
    void FitSlots(int slots)
    {
        if (interval.Length < slots)
            Array.Resize(ref interval, slots);
        if (lockTarget.Count > slots)
            lockTarget.RemoveRange(slots, lockTarget.Count - slots);
    }

    void DropTheDead()
    {
        lockTargets.RemoveAll(static candidate => !candidate.IsAlive());
        lockTarget.RemoveAll(static target => !IsLive(target));
    }

    IGunLockTarget? NewestInRange()
    {
        for (int i = lockTargets.Count - 1; i >= 0; i--)
        {
            if (lockTargets[i].Get<IGunLockTarget>() is { } target && IsLive(target)
                && Vector3.Distance(lockTargets[i].Position, Transform.Position) < LockRange)
            {
                return target;
            }
        }
        return null;
    }

    void Relax(float smooth)
    {
        lookBody?.LocalRotation = Quaternion.Lerp(lookBody.LocalRotation, Quaternion.Identity, Maths.Clamp01(smooth * Time.Delta));
        foreach (GunBody body in guns)
            Swivel(body.gun, Transform.EulerAngles.Y);
    }

    void AimAndFire(float secondsBetweenShots)
    {
        Vector3 aim = lockTarget.Count == 1 ? AimPoint(0) : AimPoint(0).GetBetweenPoint(AimPoint(1));
        lookBody?.LookAt(aim with { Y = Transform.Position.Y });

        for (int i = 0; i < lockTarget.Count; i++)
        {
            Vector3 toTarget = AimPoint(i) - guns[i].gun.Position;
            Swivel(guns[i].gun, float.RadiansToDegrees(MathF.Atan2(toTarget.X, toTarget.Z)));
            interval[i] -= Time.Delta;
            if (interval[i] <= 0)
            {
                interval[i] = secondsBetweenShots;
                Attack(i);
            }
        }
    }

    Vector3 AimPoint(int slot) => lockTarget[slot].LockTarget().Position;

    /// <summary>Swings a gun round the vertical through the weapon until it has a yaw.</summary>
    void Swivel(Transform gun, float yaw)
    {
        Quaternion turn = Quaternion.AroundAxis(Vector3.UnitY, yaw - gun.EulerAngles.Y);

        // Rounding alone must not move a gun: over many frames it would creep off its mount.
        if (Quaternion.Angle(turn, Quaternion.Identity) == 0)
            return;

        gun.Position = Transform.Position + turn * (gun.Position - Transform.Position);
        gun.Rotation = turn * gun.Rotation;
    }
}
