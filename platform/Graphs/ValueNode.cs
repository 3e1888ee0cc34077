namespace MosaicRoll.Platform;

/// <summary>A node outside the flow, which works its value out whenever another node reads it.</summary>
public abstract class ValueNode : IValueSource
{
    protected ValueNode() => Output = new(this);

    [field: Authored]
    protected ValueOutput Output { get; }

    object? IValueSource.Read() => Compute();

    protected abstract object? Compute();
}
