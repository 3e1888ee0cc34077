using System.Collections;

namespace FlowGraphNodes;

/// <summary>Holds the flow until a wait, a sequence of waits or a running routine is over.</summary>
public sealed class YieldNode : WaitingNode
{
    /// <summary>Which of the three inputs the node waits on.</summary>
    public enum EnumeratorType
    {
        Instruction,
        Enumerator,
        Routine,
    }

    public EnumeratorType type;
    public readonly ValueInput<Wait?> instruction = new(null);
    public readonly ValueInput<IEnumerator?> enumerator = new(null);
    public readonly ValueInput<Routine?> routine = new(null);

    protected override IEnumerator Await()
    {
        yield return type switch
        {
            EnumeratorType.Enumerator => enumerator.Value,
            EnumeratorType.Routine => routine.Value,
            _ => instruction.Value,
        };
        yield return outputTrigger;
    }
}
