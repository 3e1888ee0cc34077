namespace MosaicRoll.Platform;

/// <summary>A node at which a flow begins.</summary>
public abstract class EventNode : FlowNode
{
    private protected EventNode() { }
}

/// <summary>Begins a flow whenever its global hook is fired with a <typeparamref name="T"/>.</summary>
public abstract class EventNode<T> : EventNode, IValueSource
{
    /// <summary>The value that the event last came with.</summary>
    public readonly ValueOutput result;

    T? latest;

    protected EventNode() => result = new(this);

    protected abstract string Hook { get; }

    private protected virtual bool IsGlobal => true;

    /// <summary>Leads the flow on to a call into code that takes the event's value.</summary>
    public CallNode<T> Then(Action<T> call)
    {
        CallNode<T> node = Then(new CallNode<T>(call));
        node.argument.Connect(result);
        return node;
    }

    object? IValueSource.Read() => latest;

    internal bool Hears(string name, bool global) => global == IsGlobal && name == Hook;

    internal void Fire(Graph graph, T value)
    {
        latest = value;
        outputTrigger.Continue(graph);
    }
}

/// <summary>Begins a flow whenever the custom event of this name is raised on the graph's own object.</summary>
public sealed class CustomEvent<T>(string name) : EventNode<T>
{
    [Authored] readonly string name = name;

    protected override string Hook => name;

    private protected override bool IsGlobal => false;
}
