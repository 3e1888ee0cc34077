namespace MosaicRoll.Platform;

// Ports hold their nodes rather than delegates, so that a copy of a template gets a graph wired to its own nodes.

/// <summary>The port at which the flow of a graph enters a node.</summary>
public sealed class ControlInput
{
    [Authored] internal readonly StepNode Node;

    internal ControlInput(StepNode node) => Node = node;
}

/// <summary>The port at which the flow leaves a node, for each connected input in turn.</summary>
public sealed class ControlOutput
{
    [Authored] readonly List<ControlInput> targets = [];

    public void Connect(ControlInput input) => targets.Add(input);

    internal void Continue(Graph graph)
    {
        for (int i = 0; i < targets.Count; i++)
            targets[i].Node.Enter(graph);
    }
}

/// <summary>A port that hands out a value.</summary>
public sealed class ValueOutput
{
    [Authored] readonly IValueSource source;

    internal ValueOutput(IValueSource source) => this.source = source;

    internal object? Read() => source.Read();
}

/// <summary>A port that takes a value: its own, until it is connected to an output.</summary>
public sealed class ValueInput<T>(T initial)
{
    [Authored] T own = initial;
    [Authored] ValueOutput? source;

    /// <summary>Asks the connected output anew at every read.</summary>
    public T Value
    {
        get => source is null ? own : (T)source.Read()!;
        set => own = value;
    }

    public void Connect(ValueOutput output) => source = output;
}

/// <summary>The node behind a <see cref="ValueOutput"/>.</summary>
interface IValueSource
{
    object? Read();
}
