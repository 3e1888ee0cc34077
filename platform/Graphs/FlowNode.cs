namespace MosaicRoll.Platform;

/// <summary>A node from which the flow of a graph goes on.</summary>
public abstract class FlowNode
{
    public readonly ControlOutput outputTrigger = new();

    private protected FlowNode() { }

    /// <summary>Leads the flow on to another node, and returns that node.</summary>
    public T Then<T>(T next) where T : StepNode
    {
        outputTrigger.Connect(next.inputTrigger);
        return next;
    }

    /// <summary>Leads the flow on to a call into code.</summary>
    public CallNode Then(Action call) => Then(new CallNode(call));
}
