using System.Collections;

namespace MosaicRoll.Platform;

/// <summary>A node that the flow passes through.</summary>
public abstract class StepNode : FlowNode
{
    public readonly ControlInput inputTrigger;

    private protected StepNode() => inputTrigger = new(this);

    internal abstract void Enter(Graph graph);
}

/// <summary>A node that does something and lets the flow go on at once.</summary>
public abstract class ActionNode : StepNode
{
    internal sealed override void Enter(Graph graph)
    {
        Act();
        outputTrigger.Continue(graph);
    }

    protected abstract void Act();
}

/// <summary>A node that takes time. Each entry starts a routine of its own, which ends early if the graph stops.</summary>
public abstract class WaitingNode : StepNode
{
    internal sealed override void Enter(Graph graph) => graph.StartWaiting(Await());

    /// <summary>Yields what a <see cref="Routine"/> may, and the node's output each time the flow is to go on from it.</summary>
    protected abstract IEnumerator Await();
}
