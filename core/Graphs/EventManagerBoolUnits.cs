/*
 * Raises the bus event that the type field picks; once an EventManagerTrigger has started, it
 * passes that event on to the graph hook named after the same enum member.
 */
using Quorvel;

namespace FlowGraphNodes;

/// <summary>Raises one of the bus events of the level flow.</summary>
public sealed class EventManagerBoolUnits : ActionNode
{
    /// <summary>The bus events that carry a flag or nothing.</summary>
    public enum EventManagerType
    {
        /// <summary>
        /// HookOf builds hook names from these member names, GameType giving
        /// "EventManagerGameType", so a rename changes the hook too.
        /// </summary>
        GameType,
        GameNext,
        GamePause,
        GameLevelUp,
        GameWinOrFail,
        PlayerDeath,
    }

    public EventManagerType type;
    public readonly ValueInput<bool> myValue = new(true);

    protected override void Act()
    {
        switch (type)
        {
            case EventManagerType.GameType: EventManager.GameType.Raise(myValue.Value); break;
            // This event has no payload, so myValue goes unread; the bridge fires its hook with
            // true.
            case EventManagerType.GameNext: EventManager.GameNext.Raise(); break;
            case EventManagerType.GamePause: EventManager.GamePause.Raise(myValue.Value); break;
            case EventManagerType.GameLevelUp: EventManager.GameLevelUp.Raise(); break;
            case EventManagerType.GameWinOrFail: EventManager.GameWinOrFail.Raise(myValue.Value); break;
            case EventManagerType.PlayerDeath: EventManager.PlayerDeath.Raise(myValue.Value); break;
        }
    }
}
