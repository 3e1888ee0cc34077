using static FlowGraphNodes.EventManagerBoolUnits;

namespace Quorvel;

/// <summary>Mirrors the bus into graphs: an event fires the global hook named "EventManager" followed by its own name.</summary>
public sealed class EventManagerTrigger : Singleton<EventManagerTrigger>
{
    internal static string HookOf(EventManagerType type) => nameof(EventManager) + type;

    internal static string HookOfPhase(string phase) => nameof(EventManager) + nameof(EventManager.SceneChange) + phase;

    protected override void OnStart()
    {
        Bridge(EventManager.GameType, static value => Fire(EventManagerType.GameType, value));
        Bridge(EventManager.GameWinOrFail, static value => Fire(EventManagerType.GameWinOrFail, value));
        Bridge(EventManager.GamePause, static value => Fire(EventManagerType.GamePause, value));
        Bridge(EventManager.PlayerDeath, static value => Fire(EventManagerType.PlayerDeath, value));
        Bridge(EventManager.GameNext, static () => Fire(EventManagerType.GameNext, true));
        Bridge(EventManager.GameLevelUp, static () => Fire(EventManagerType.GameLevelUp, true));
        Bridge(EventManager.SceneChange, static (phase, begin) => Graph.Trigger(HookOfPhase(phase), begin));
    }

    static void Fire(EventManagerType type, bool value) => Graph.Trigger(HookOf(type), value);

    static void Bridge<T>(SignalBase<T> busEvent, T handler) where T : Delegate
    {
        // All bridges share their handlers, and the bus still holds those of an earlier load.
        busEvent.Remove(handler);
        busEvent.Add(handler);
    }
}
