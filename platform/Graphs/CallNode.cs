namespace MosaicRoll.Platform;

/// <summary>A node that calls into code. The call is a listener of a <see cref="Signal"/>, and is copied and dropped as one.</summary>
public sealed class CallNode : ActionNode
{
    [Authored] readonly Signal entered = new();

    public CallNode(Action call) => entered.Add(call);

    protected override void Act() => entered.Raise();
}

/// <summary>A <see cref="CallNode"/> that passes on the value at its input.</summary>
public sealed class CallNode<T> : ActionNode
{
    public readonly ValueInput<T> argument = new(default!);

    [Authored] readonly Signal<T> entered = new();

    public CallNode(Action<T> call) => entered.Add(call);

    protected override void Act() => entered.Raise(argument.Value);
}
