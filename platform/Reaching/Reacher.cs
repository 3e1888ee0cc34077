namespace MosaicRoll.Platform;

/// <summary>Bends a character's limbs, over whatever animates them, so that its hands and feet stay on what they hold.</summary>
public sealed class Reacher : Component
{
    static readonly Roster<Reacher> Running = new();

    public List<Limb> Limbs { get; set; } = [];

    /// <summary>
    /// Sends an effector to a thing, where it stays until it is released. False if the character lacks that limb, the
    /// thing is gone, or the effector holds something already and may not be interrupted.
    /// </summary>
    public bool Reach(Effector effector, Reachable? thing, bool interrupt)
    {
        if (!thing.IsAlive() || LimbOf(effector) is not { } limb || !limb.Tip.IsAlive() || (limb.IsHolding && !interrupt))
            return false;

        limb.Take(thing);
        return true;
    }

    public void Release(Effector effector) => LimbOf(effector)?.Release();

    public void ReleaseAll() => Limbs.ForEach(static limb => limb.Release());

    internal static void RunAll()
    {
        foreach (Reacher reacher in Running)
            DebugLog.Guard(static running => running.PoseLimbs(), reacher);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    Limb? LimbOf(Effector effector) => Limbs.Find(limb => limb.Effector == effector);

    void PoseLimbs()
    {
        foreach (Limb limb in Limbs)
            limb.Advance(Transform.Rotation);
    }
}
