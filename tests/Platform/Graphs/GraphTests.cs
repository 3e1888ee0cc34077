/*
 * Checks how flow graphs hear events, keep concurrent waits apart and behave when copied. Tests
 * put a graph in the scene, hang nodes on its event units, then fire events through Graph and
 * advance the clock with Run. Nodes report into the heard list, so its order is the order in which
 * flows ran.
 */
using FlowGraphNodes;

namespace MosaicRoll.Tests.Platform;

public class GraphTests : SceneTest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_hook_reaches_every_running_graph_and_a_custom_event_only_its_own_object()
    {
        Graph a = Listening("a"), b = Listening("b"), off = Listening("off");
        // An inactive object silences both routes: neither the global hook nor the event raised on
        // the object itself adds a line for it.
        off.SceneObject.SetActive(false);

        Graph.Trigger(EvtNames.UnitLevelString, "hook");
        Graph.Raise(b.SceneObject, EvtNames.UnitLevelString, "custom");
        Graph.Raise(off.SceneObject, EvtNames.UnitLevelString, "custom");
        Graph.Raise(a.SceneObject, "Other", "custom");

        Assert.Equal(["a global hook", "b global hook", "b own custom"], heard);
    }

    [Fact]
    public void A_flow_that_throws_keeps_the_event_from_no_other()
    {
        // This graph is placed ahead of the listening one, so its exception has to be contained
        // for "next" to be heard at all.
        Place(new Graph()).On(new EvtUnitString()).Then(() => throw new InvalidOperationException());
        Listening("next");

        Graph.Trigger(EvtNames.UnitLevelString, "hook");

        Assert.Single(TakeExceptions());
        Assert.Equal(["next global hook"], heard);
    }

    [Fact]
    public void Each_entry_waits_on_its_own_and_stopping_the_graph_ends_the_waits()
    {
        Graph graph = Place(new Graph());
        graph.On(new CustomEvent<bool>("Go")).Then(WaitOneSecond()).Then(() => heard.Add($"{Time.Now * 10:0}"));

        // Entries start at 0, 0.5 and 1 s and are due at 1, 1.5 and 2 s. The loop ends at 1.5 s,
        // so "10" and "15" are in while the third still waits.
        for (int i = 0; i < 3; i++)
        {
            Graph.Raise(graph.SceneObject, "Go", true);
            Run(seconds: 0.5f);
        }
        // Switching off drops the pending wait, and switching on again does not revive it, though
        // the run that follows passes its due time.
        graph.Enabled = false;
        graph.Enabled = true;
        Run(seconds: 2);

        Assert.Equal(["10", "15"], heard);
    }

    [Fact]
    public void A_copy_of_a_template_runs_its_own_nodes_on_its_own_objects()
    {
        SceneObject template = SceneObject.NewTemplate("Door");
        var leaf = new SceneObject("Leaf", template.Transform);
        var show = template.Add<Graph>().On(new CustomEvent<bool>("Show"));
        // With a single entry in the list the random pick is certain to be false, which hides the
        // leaf.
        var pick = new ListRandom { list = { Value = new[] { false } } };
        show.Then(WaitOneSecond()).Then(new CallNode<bool>(leaf.SetActive)).argument.Connect(pick.one);
        show.Then(shown => heard.Add($"{shown}"));
        SceneObject first = template.Instantiate(), second = template.Instantiate();

        Graph.Raise(first, "Show", true);
        Run(seconds: 0.9f);
        Assert.True(first.Transform.Children[0].SceneObject.ActiveSelf);
        Run(seconds: 0.2f);

        Assert.Equal([false, true, true],
            new[] { first, second, template }.Select(door => door.Transform.Children[0].SceneObject.ActiveSelf));
        Assert.Equal(["True"], heard);
    }

    static YieldNode WaitOneSecond() => new() { instruction = { Value = new WaitSeconds(1) } };

    Graph Listening(string name)
    {
        Graph graph = Place(new Graph());
        graph.On(new EvtUnitString()).Then(text => heard.Add($"{name} global {text}"));
        graph.On(new CustomEvent<string>(EvtNames.UnitLevelString)).Then(text => heard.Add($"{name} own {text}"));
        return graph;
    }
}
