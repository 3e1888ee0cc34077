namespace Quorvel;

/// <summary>The item rides on the one below until that has come to rest.</summary>
public sealed class GoldItemTypeFollowTop : StateNormalBase<GoldItem>
{
    GoldItem last = null!;

    public override void StateEnter(object state)
    {
        base.StateEnter(state);
        Self.inBouncing = true;
        last = Self.lastFollow!.Get<GoldItem>()!;
        Self.Straighten();
    }

    public override void StateUpdate(object state)
    {
        if (last is { CurrentState: GoldItemType.InPag, inBouncing: false })
        {
            Self.CurrentState = GoldItemType.InPag;
            return;
        }

        // The item below may still be in flight, and its local position is then not one in the bag.
        transform.LocalPosition = Self.owner!.ToLocalPoint(last.Transform.Position) with { Y = transform.LocalPosition.Y };
    }

    public override void StateExit(object state)
    {
        base.StateExit(state);
        Self.inBouncing = false;
    }
}
