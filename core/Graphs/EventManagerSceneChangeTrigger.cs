using Quorvel;

namespace FlowGraphNodes;

/// <summary>Announces on the bus that a phase of the view switch starts or ends.</summary>
public sealed class EventManagerSceneChangeTrigger : ActionNode
{
    /// <summary>The name of the phase.</summary>
    public string type = "";

    public readonly ValueInput<bool> myValue = new(true);

    protected override void Act() => EventManager.SceneChange.Raise(type, myValue.Value);
}
