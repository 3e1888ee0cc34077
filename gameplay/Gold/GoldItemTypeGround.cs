namespace Quorvel;

/// <summary>The item is a free body, and offers itself to the nearest carrier in reach.</summary>
public sealed class GoldItemTypeGround : StateNormalBase<GoldItem>
{
    /// <summary>A collider has to come within the first distance, and the position of its object within the second.</summary>
    const float Reach = 2, FarthestCarrier = 10;

    public int maxColliders = 10;

    readonly List<Collider> inReach = [];

    public override void StateEnter(object state)
    {
        base.StateEnter(state);
        Tween.KillAllOn(transform);
        Self.Release(GoldItem.DefaultSmooth);
        (Self.holder, Self.Grounded) = (null, false);
        Self.ReturnToOldParent();
    }

    public override void StateUpdate(object state)
    {
        if (NearestInReach()?.Get<IGoldBagHolder>() is { } carrier && carrier.CanPut())
            carrier.PutToBag(Self.SceneObject);
    }

    Collider? NearestInReach()
    {
        Vector3 position = transform.Position;
        Physics.OverlapSphere(position, Reach, Self.layer, into: inReach);

        Collider? nearest = null;
        float least = FarthestCarrier;
        for (int i = 0; i < Math.Min(inReach.Count, maxColliders); i++)
        {
            float distance = Vector3.Distance(inReach[i].Transform.Position, position);
            if (distance < least)
                (nearest, least) = (inReach[i], distance);
        }
        return nearest;
    }
}
