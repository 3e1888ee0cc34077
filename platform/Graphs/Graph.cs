using System.Collections;

namespace MosaicRoll.Platform;

/// <summary>
/// Nodes, wired up in code, that react to events while their object is active:
/// <c>door.Add&lt;Graph&gt;().On(new CustomEvent&lt;bool&gt;("Show")).Then(leaf.SetActive)</c>.
/// </summary>
public sealed class Graph : Component
{
    static readonly Roster<Graph> Running = new();

    // Every other node is reached through the ports of these.
    [Authored] readonly List<EventNode> events = [];

    /// <summary>Fires a global hook, which the event nodes of that name hear in every running graph.</summary>
    public static void Trigger<T>(string hook, T value)
    {
        foreach (Graph graph in Running)
            graph.Deliver(hook, value, global: true);
    }

    /// <summary>Raises a custom event, which only the graphs on <paramref name="target"/> hear.</summary>
    public static void Raise<T>(SceneObject target, string name, T value)
    {
        foreach (Graph graph in target.GetAll<Graph>())
            graph.Deliver(name, value, global: false);
    }

    /// <summary>Adds an event node and returns it, so that what follows from it can be chained on.</summary>
    public T On<T>(T node) where T : EventNode
    {
        events.Add(node);
        return node;
    }

    internal void StartWaiting(IEnumerator steps) => StartRoutine(nameof(Follow), steps);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        StopRoutines(nameof(Follow));
    }

    void Deliver<T>(string name, T value, bool global)
    {
        for (int i = 0; i < events.Count && IsRunning; i++)
        {
            // One broken flow must not keep the event from the others, nor fail the code that raised it.
            if (events[i] is EventNode<T> node && node.Hears(name, global))
                DebugLog.Guard(static heard => heard.node.Fire(heard.graph, heard.value), (node, graph: this, value));
        }
    }

    IEnumerator Follow(IEnumerator steps)
    {
        while (IsRunning && steps.MoveNext())
        {
            if (steps.Current is ControlOutput output)
                output.Continue(this);
            else
                yield return steps.Current;
        }
    }
}
