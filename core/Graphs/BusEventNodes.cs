using FlowGraphNodes;
using Quorvel;

/// <summary>Begins a flow when a bus event is raised. The scene needs an <see cref="EventManagerTrigger"/>.</summary>
public sealed class EventMangerUnitBool : EventNode<bool>
{
    public EventManagerBoolUnits.EventManagerType type;

    protected override string Hook => EventManagerTrigger.HookOf(type);
}

/// <summary>Begins a flow when a view switch phase starts or ends. Needs an <see cref="EventManagerTrigger"/>.</summary>
public sealed class EventMangerUnitSceneChange : EventNode<bool>
{
    /// <summary>The name of the phase.</summary>
    public string type = "";

    protected override string Hook => EventManagerTrigger.HookOfPhase(type);
}
