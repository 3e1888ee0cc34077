using System.Collections;

namespace FlowGraphNodes;

/// <summary>Draws a random element of a list, anew at every read.</summary>
public sealed class ListRandom : ValueNode
{
    public readonly ValueInput<IList> list = new(null!);

    public ValueOutput one => Output;

    protected override object? Compute()
    {
        IList candidates = list.Value;
        return candidates[SharedRandom.Range(0, candidates.Count)];
    }
}
