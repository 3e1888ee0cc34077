namespace Quorvel;

/// <summary>
/// A pooled collectible that lies on the ground until a carrier comes near, and then rides in its <see cref="GoldBag"/>.
/// It holds the data that its states share. Its template turns <c>autoName</c> on.
/// </summary>
public class GoldItem : SingletonState<GoldItemType, StateNormalBase<GoldItem>>, IGoldStuff, IEasyPool
{
    internal const float DefaultSmooth = 10;

    const float HandOutSmooth = 5, SpendSeconds = 0.25f, StraightenSeconds = 0.15f, FallAcceleration = 30;
    const float ThrowSpeed = 15, TumbleSeconds = 1, LeastTumble = 120, MostTumble = 360;

    /// <summary>The layers that carriers are looked for on.</summary>
    public LayerMask layer;

    /// <summary>Comes back from a sway along <see cref="bounce"/>, rather than easing back.</summary>
    public bool bounceAni;

    public Curve? bounce;

    /// <summary>How far an item sways, from 1 at the top of the stack (time 0) to 0 at the foot of its swaying part.</summary>
    public Curve? curve;

    /// <summary>The solid colliders, which are off while the item is held.</summary>
    public Collider[] myCollider = [];

    public Body rig = null!;

    /// <summary>The spacing of the slots. Its z is also the reach of a full sway, and how near counts as arrived.</summary>
    public Vector3 size;

    /// <summary>The degrees of tilt at full sway.</summary>
    public float rotationX;

    /// <summary>The number of swaying items with which the stack sways furthest; at least 1.</summary>
    public int moreThen = 10;

    /// <summary>Whether the item is in the swaying part of the stack.</summary>
    [RunTime] public bool IsSmooth;

    /// <summary>The rate at which it sways and eases back.</summary>
    [RunTime] public float Smooth = DefaultSmooth;

    [RunTime] public bool Grounded;

    /// <summary>How far below the item the ground is felt for.</summary>
    public float GroundedOffset = -0.14f;

    public float GroundedRadius = 0.34f;
    public LayerMask GroundLayers;

    /// <summary>The bag that the item is in.</summary>
    [RunTime] public Transform? owner;

    /// <summary>Its slot in the bag.</summary>
    [RunTime] public Vector3 myId;

    /// <summary>A flight or a tween is moving the item, and the bag must leave it alone.</summary>
    [RunTime] public bool animating;

    /// <summary>Its place among the swaying items, and how many those are.</summary>
    [RunTime] public int myIndex, goldCount;

    [RunTime] public IGoldItemOnBag? holder;

    /// <summary>The parent that the item returns to when it leaves a bag.</summary>
    [RunTime] public Transform? oldParent;

    /// <summary>The item below this one.</summary>
    [RunTime] public Transform? lastFollow;

    /// <summary>The item has not come to rest in its slot.</summary>
    [RunTime] public bool inBouncing;

    /// <summary>The object whose <see cref="IGoldManager"/> hears what becomes of the item.</summary>
    public Transform? trigger;

    /// <summary>From the bag to the item's slot.</summary>
    internal Vector3 SlotOffset => size.MultiplyVector3(myId);

    IGoldManager? Manager => trigger.IsAlive() ? trigger.Get<IGoldManager>() : null;

    /// <summary>Flies to the slot recorded on this object. Ignored without one, and by an item that is in a bag already.</summary>
    public virtual void Put(Transform trans, Transform? last)
    {
        if (owner.IsAlive() || SceneObject.GetQueueStuffId() is not { } slot)
            return;

        (myId, lastFollow, owner, holder) = (slot, last, trans, trans.Get<IGoldItemOnBag>());
        SwitchAndNotify(GoldItemType.FlyToTop);
    }

    public virtual void Drop() => SwitchAndNotify(GoldItemType.Ground);

    public virtual void Custom() => SwitchAndNotify(GoldItemType.Custom);

    /// <summary>Flies from its slot to where the target is now, and then goes back to the pool.</summary>
    public virtual void Spend(Transform target)
    {
        CurrentState = GoldItemType.InPag;
        Hold();
        animating = true;
        Transform.TweenPosition(target.Position, SpendSeconds).OnComplete(() =>
        {
            SceneObject.ClearQueueStuffId();
            DictPool.I.Destroy(SceneObject);
            animating = false;
        });
        Notify();
    }

    /// <summary>The rate <paramref name="s"/> is not taken: an item sways at its own <see cref="Smooth"/>.</summary>
    public virtual void SmoothSet(bool use, float s, int index, int total) => (IsSmooth, myIndex, goldCount) = (use, index, total);

    public virtual void OnObjectUsing()
    {
        Release(HandOutSmooth);
        CurrentState = GoldItemType.Ground;
    }

    public virtual void OnObjectRecycle()
    {
        ReturnToOldParent();
        Manager?.Recycle(Transform);
    }

    /// <summary>Stops the item and takes it out of the simulation's hands, or gives it back.</summary>
    public void Hold(bool hold = true)
    {
        foreach (Collider solid in myCollider)
            solid.Enabled = !hold;
        rig.Freeze();
        rig.SetFalling(!hold);
    }

    /// <summary>Lets the item fall; with <paramref name="force"/>, tosses it up with a tumble first.</summary>
    public void ThrowGold(bool force = false)
    {
        Grounded = false;
        if (!force)
            return;

        animating = true;
        rig.Velocity += Vector3.UnitY * ThrowSpeed;
        Vector3 tumble = new(SharedRandom.Range(LeastTumble, MostTumble), 0, SharedRandom.Range(LeastTumble, MostTumble));
        Transform.TweenRotation(tumble, TumbleSeconds).OnComplete(() => animating = false);
    }

    public void GroundedCheck() => Grounded = DoJob.CheckSphere(Transform.Position, GroundedOffset, GroundedRadius, GroundLayers);

    /// <summary>Makes the item a free body that belongs to nobody.</summary>
    internal void Release(float smooth)
    {
        Hold(false);
        (owner, animating, IsSmooth, Smooth) = (null, false, false, smooth);
    }

    internal void ReturnToOldParent() => Transform.SetParent(oldParent.IsAlive() ? oldParent : null);

    /// <summary>Turns the item square with its bag.</summary>
    internal void Straighten(float seconds = StraightenSeconds) => Transform.TweenLocalRotation(Vector3.Zero, seconds);

    protected override void SetDefault()
    {
        myCollider = [.. SceneObject.GetAll<Collider>().Where(collider => !collider.IsTrigger)];
        rig = Get<Body>()!;
    }

    protected override void OnStart()
    {
        base.OnStart();
        oldParent = Transform.Parent;
    }

    // Gold falls at its own brisk rate, whatever the world's gravity.
    protected override void OnPhysicsStep()
    {
        if (!Grounded && rig is { IsKinematic: false, IsAsleep: false, UsesGravity: true })
            rig.Accelerate(-Physics.Gravity - Vector3.UnitY * FallAcceleration);
    }

    // Not passed on to the states.
    protected override void OnTriggerStay(Collider other) { }

    void SwitchAndNotify(GoldItemType state)
    {
        CurrentState = state;
        Notify();
    }

    void Notify() => Manager?.ChangeType(Transform, CurrentState);
}
