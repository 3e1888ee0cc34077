/*
 * Carries an item to its slot over a bag that may itself be moving. Each update takes the goal
 * afresh from the bag's position and steps towards it; once within size.Z, the item is parented to
 * the bag and passes to FollowTop, or to InPag when no live item lies below. If the bag is
 * destroyed first, the item drops to the ground.
 */
namespace Quorvel;

/// <summary>The item homes in on its slot, a little faster each frame so that it catches any carrier.</summary>
public sealed class GoldItemTypeFlyToTop : StateNormalBase<GoldItem>
{
    const float StartSpeed = 7;

    public float speed = StartSpeed, rotateSpeed = 20;

    TransformMoveAndLocalRotationJob job = new() { localRotation = true };

    public override void StateEnter(object state)
    {
        base.StateEnter(state);
        speed = StartSpeed;
        Self.animating = Self.inBouncing = true;
        Self.Hold();
        transform.LocalEulerAngles = new(0, 0, transform.LocalEulerAngles.Z);
    }

    public override void StateUpdate(object state)
    {
        if (!Self.animating)
            return;

        // The carrier may be destroyed before the item is under it.
        if (!Self.owner.IsAlive())
        {
            Self.Drop();
            return;
        }

        (job.old, job.to) = (transform.Position, Self.owner.Position + Self.SlotOffset);
        (job.oldA, job.toA) = (transform.EulerAngles, Self.owner.EulerAngles);
        (job.smooth, job.rotateSmooth, job.time) = (speed++, rotateSpeed, Time.Delta);
        DoJob.Apply(job, transform);
        if (Vector3.Distance(transform.Position, job.to) <= Self.size.Z)
            LockToBag();
    }

    public override void StateExit(object state)
    {
        base.StateExit(state);
        Self.inBouncing = false;
    }

    void LockToBag()
    {
        Self.CurrentState = Self.lastFollow.IsAlive() ? GoldItemType.FollowTop : GoldItemType.InPag;
        // Entering FollowTop does not clear this flag, so it is cleared here.
        Self.animating = false;
        transform.SetParent(Self.owner);
        Self.holder?.InBag(transform);
    }
}
