using Quorvel;

namespace FlowGraphNodes;

/// <summary>Raises one of the bus events about a character.</summary>
public sealed class EventManagerTransformUnits : ActionNode
{
    /// <summary>The bus events that carry a transform.</summary>
    public enum EventManagerType
    {
        EnemyDeath,
        EnemyInfo,
        PlayerInfo,
    }

    public EventManagerType type;
    public readonly ValueInput<Transform?> myValue = new(null);

    protected override void Act()
    {
        switch (type)
        {
            case EventManagerType.EnemyDeath: EventManager.EnemyDeath.Raise(myValue.Value); break;
            case EventManagerType.EnemyInfo: EventManager.EnemyInfo.Raise(myValue.Value); break;
            case EventManagerType.PlayerInfo: EventManager.PlayerInfo.Raise(myValue.Value); break;
        }
    }
}
