/*
 * Holds an item at its slot and shifts the swaying top of the stack along the bag's z while the
 * carrier moves. Entering snaps the item into place; each update then sways it, eases it back or
 * starts one bounce. The flags animating and inBouncing, shared through Self, keep these motions
 * from competing with a running tween.
 */
namespace Quorvel;

/// <summary>The item sits in its slot. Near the top it trails behind for as long as the carrier moves.</summary>
public sealed class GoldItemTypeInPag : StateNormalBase<GoldItem>
{
    const float StandingSpeed = 0.1f, RigidRate = 30, BounceTurnSeconds = 0.4f, BounceSeconds = 0.8f;

    /// <summary>The item has swayed since it last bounced back.</summary>
    bool first;

    /// <summary>
    /// Entering kills running tweens and clears animating, so GoldItem.Spend switches to this state
    /// before it starts its own flight. Straighten comes after the kill, or its tween would be
    /// lost.
    /// </summary>
    public override void StateEnter(object state)
    {
        base.StateEnter(state);
        first = Self.animating = false;
        transform.SetParent(Self.owner);
        transform.LocalPosition = Self.SlotOffset;
        Tween.KillAllOn(transform);
        Self.Straighten();
    }

    public override void StateUpdate(object state)
    {
        if (!Self.rig.IsKinematic)
            Self.GroundedCheck();
        if (Self.animating || !Self.owner.IsAlive())
            return;

        Vector3 slot = Self.SlotOffset;
        float rate = Self.IsSmooth ? Self.Smooth : RigidRate;
        if (Self.IsSmooth && Self.holder!.GetSpeed() > StandingSpeed)
            MoveInBag(slot, rate);
        else if (!Self.bounceAni)
            EaseBack(slot, rate);
        else if (!Self.inBouncing)
            DoBounceBack();
    }

    static float CountCurve(float index, float count, float t = 1) =>
        DoJob.Evaluate<MyCurveJob, float>(new() { t = t, index = index, count = count });

    static float CountPosition(float z, float size, float curve, float t = -1) =>
        DoJob.Evaluate<MyCountJob, float>(new() { t = t, z = z, size = size, curve = curve });

    void MoveInBag(Vector3 slot, float rate)
    {
        // A bounce still running would write the same local position as the sway.
        if (Self.inBouncing)
            Tween.KillAllOn(transform);
        Self.inBouncing = false;

        float amplitude = Math.Min(Profile(Self.goldCount, Self.moreThen), 1), lean = Profile(Self.myIndex, Self.goldCount);
        if (Self.rotationX > 0)
            DoJob.MoveEulerAngles(transform, new(CountPosition(amplitude, Self.rotationX, lean), 0, 0), rate, local: true);

        float z = DoJob.Lerp(transform.LocalPosition.Z, CountPosition(amplitude, Self.size.Z, lean), rate, Time.Delta);
        DoJob.DoPosition(transform, transform.LocalPosition, slot with { Z = z }, rate, Time.Delta, local: true);
        first = true;
    }

    /// <summary>
    /// Serves both factors: with goldCount 8 and moreThen 10 the curve is read at 0.2, and for item
    /// 7 of 8 at 0.125. Without a curve the result is 0, so nothing leans.
    /// </summary>
    float Profile(int index, int count) => Self.curve?.Evaluate(CountCurve(index, count)) ?? 0;

    /// <summary>
    /// Only z is eased; x and y jump to the slot.
    /// </summary>
    void EaseBack(Vector3 slot, float rate) =>
        transform.LocalPosition = slot with { Z = DoJob.Lerp(transform.LocalPosition.Z, slot.Z, rate, Time.Delta) };

    /// <summary>
    /// Runs once per sway, since first is cleared here and set again only by MoveInBag. While
    /// inBouncing is set, an item above in FollowTop keeps following this one.
    /// </summary>
    void DoBounceBack()
    {
        if (!first)
            return;

        (Self.inBouncing, first) = (true, false);
        Tween.KillAllOn(transform);
        Self.Straighten(BounceTurnSeconds);
        transform.TweenLocalPosition(Self.SlotOffset, BounceSeconds).Eased(Self.bounce).OnComplete(() => Self.inBouncing = false);
    }

    /// <summary>How far down from the top of a stack an index lies, as a share of the stack.</summary>
    public struct MyCurveJob : IValueJob<float>
    {
        public float t, index, count;

        public JobBuffer<float> result { get; set; }

        public readonly void Run() => result[0] = 1 - index / count;
    }

    /// <summary>Scales the reach of a full sway down to one item's.</summary>
    public struct MyCountJob : IValueJob<float>
    {
        public float t, z, size, curve;

        public JobBuffer<float> result { get; set; }

        /// <summary>
        /// With t at -1 the offset points backwards: curve 0.5, z 0.5 and size 0.4 give -0.1.
        /// </summary>
        public readonly void Run() => result[0] = curve * t * z * size;
    }
}
