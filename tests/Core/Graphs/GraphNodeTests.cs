/*
 * Runs graph nodes and checks what reaches the event bus and the graph hooks. Most tests pass a
 * node to Enter, which puts it in a graph of its own between a "Go" event and a step that writes
 * "went on". Hooks and bus listeners write to the same list, heard, so one comparison covers the
 * content, the number and the order of the calls. Where a bus event has to come back to a graph
 * hook, the test places an EventManagerTrigger first.
 */
using System.Collections;
using FlowGraphNodes;
using Quorvel;
using BusEvent = FlowGraphNodes.EventManagerBoolUnits.EventManagerType;

namespace MosaicRoll.Tests.Core;

public class GraphNodeTests : SceneTest
{
    /// <summary>
    /// Starts empty for each case, since the test framework builds a new instance of the class per
    /// case.
    /// </summary>
    readonly List<string> heard = [];

    [Theory]
    [InlineData(BusEvent.GameType, false)]
    [InlineData(BusEvent.GameNext, true)]
    [InlineData(BusEvent.GamePause, false)]
    [InlineData(BusEvent.GameLevelUp, true)]
    [InlineData(BusEvent.GameWinOrFail, false)]
    [InlineData(BusEvent.PlayerDeath, false)]
    public void An_event_that_a_node_raises_reaches_its_hook_once_however_often_the_scene_was_loaded(BusEvent raised, bool value)
    {
        // Every load builds another trigger. If those of earlier loads kept listening, the hook
        // would write its line two or three times.
        Scene.BuildList.Add(() => Place(new EventManagerTrigger()));
        for (int load = 0; load < 3; load++)
        {
            Scene.Load(0);
            Step();
        }
        // A hook for each event type listens, so an event that reached the wrong type as well
        // would add a second line.
        foreach (BusEvent type in Enum.GetValues<BusEvent>())
            Place(new Graph()).On(new EventMangerUnitBool { type = type }).Then(result => heard.Add($"{type} {result}"));

        // The input is false in all rows, so the True expected for GameNext and GameLevelUp cannot
        // come from it: these two ignore the value. The hook's line stands before "went on"
        // because the event is delivered while the node runs.
        Enter(new EventManagerBoolUnits { type = raised, myValue = { Value = false } });

        Assert.Equal([$"{raised} {value}", "went on"], heard);
    }

    [Fact]
    public void A_result_node_whose_value_is_left_unconnected_announces_a_win()
    {
        EventManager.GameWinOrFail.Add(win => heard.Add($"win {win}"));

        // With myValue left alone the node falls back on true, which the listener hears as a win.
        Enter(new EventManagerBoolUnits { type = BusEvent.GameWinOrFail });

        Assert.Equal(["win True", "went on"], heard);
    }

    [Fact]
    public void A_phase_reaches_only_the_node_of_its_name()
    {
        Graph graph = Place(new EventManagerTrigger()).SceneObject.Add<Graph>();
        graph.On(new EventMangerUnitSceneChange { type = "BackToGame" }).Then(begin => heard.Add($"{begin}"));
        Step();

        // This phase must leave no line, as the hook is for BackToGame. The direct trigger below
        // then gives False, using the hook's full name, which is a fixed prefix plus the phase.
        // The node comes last and gives True, its value when none is set.
        EventManager.SceneChange.Raise("GotoHome", false);
        Graph.Trigger("EventManagerSceneChangeBackToGame", false);
        Enter(new EventManagerSceneChangeTrigger { type = "BackToGame" });

        Assert.Equal(["False", "True", "went on"], heard);
    }

    [Theory]
    [InlineData(EventManagerTransformUnits.EventManagerType.EnemyDeath)]
    [InlineData(EventManagerTransformUnits.EventManagerType.EnemyInfo)]
    [InlineData(EventManagerTransformUnits.EventManagerType.PlayerInfo)]
    public void A_transform_travels_from_its_hook_to_the_bus(EventManagerTransformUnits.EventManagerType type)
    {
        // All three channels are listened to, each with its own prefix, so a transform sent to the
        // wrong one shows up in the text.
        EventManager.EnemyDeath.Add(who => heard.Add($"EnemyDeath {who!.Name}"));
        EventManager.EnemyInfo.Add(who => heard.Add($"EnemyInfo {who!.Name}"));
        EventManager.PlayerInfo.Add(who => heard.Add($"PlayerInfo {who!.Name}"));
        EvtUnitTransform hook = Place(new Graph()).On(new EvtUnitTransform());
        // Then hands back the node it was given, which lets its input be wired to the hook's
        // result. The transform travels over that connection, not as an argument of the step.
        hook.Then(new EventManagerTransformUnits { type = type }).myValue.Connect(hook.result);

        Graph.Trigger("UnitTransform", new SceneObject("Ogre").Transform);

        Assert.Equal([$"{type} Ogre"], heard);
    }

    [Fact]
    public void Texts_reach_the_nodes_that_listen_for_them()
    {
        // The graph sits on the manager's own scene object, where the ShowUI and HideUI events of
        // Show and Hide are expected.
        Graph graph = UITriggerManager.I.SceneObject.Add<Graph>();
        graph.On(new CustomEvent<string>("ShowUI")).Then(name => heard.Add($"show {name}"));
        graph.On(new CustomEvent<string>("HideUI")).Then(name => heard.Add($"hide {name}"));
        graph.On(new EvtUnitString { type = EvtStringType.Money }).Then(heard.Add);
        // A hook without a type listens for the level text. It must stay silent for the money
        // text, and the hook above for the level text, or the list would grow beyond four lines.
        graph.On(new EvtUnitString()).Then(level => heard.Add($"level {level}"));

        UITriggerManager.I.Show("shop", true);
        UITriggerManager.I.Hide("map");
        Graph.Trigger("UnitLevelString", "3");
        Graph.Trigger("UnitMoneyString", "250");

        Assert.Equal(["show shop", "hide map", "level 3", "250"], heard);
    }

    [Theory]
    [InlineData(YieldNode.EnumeratorType.Instruction, 0.5f)]
    [InlineData(YieldNode.EnumeratorType.Enumerator, 3)]
    [InlineData(YieldNode.EnumeratorType.Routine, 2)]
    public void The_yield_node_waits_on_the_input_of_its_type(YieldNode.EnumeratorType type, float seconds)
    {
        var node = new YieldNode { type = type };
        // All three inputs are filled, with waits of 0.5, 3 and 2 seconds, so the time measured
        // tells which one the node used.
        node.instruction.Value = new WaitSeconds(0.5f);
        node.enumerator.Value = Seconds(3);
        // This routine is already started before the node is entered, so its two seconds count
        // from here and not from the node.
        node.routine.Value = Place(new TwoSeconds()).StartRoutine(nameof(TwoSeconds.Run));

        Enter(node);

        Assert.Equal(seconds, RunUntil(() => heard.Count > 0), tolerance: 2 * Frame);

    }

    /// <summary>
    /// A plain sequence serves as a routine: each element is a wait of one second, so count
    /// elements last count seconds.
    /// </summary>
    static IEnumerator Seconds(int count) => Enumerable.Repeat(new WaitSeconds(1), count).GetEnumerator();

    sealed class TwoSeconds : Component
    {
        public IEnumerator Run() => Seconds(2);
    }

    [Fact]
    public void The_random_node_draws_anew_at_every_read()
    {
        var input = new ValueInput<int>(0);
        input.Connect(new ListRandom { list = { Value = new[] { 1, 2, 3 } } }.one);

        // Reading goes through the connection to the node each time. If the draw is even, fifty
        // reads miss one of the three numbers about five times in a billion runs.
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 50).Select(_ => input.Value).Distinct().Order());
    }

    /// <summary>
    /// early is the number of "went on" lines before the fade ends. With immediately set the flow
    /// goes on twice, once at the start and once at the end, so the total is early + 1 in both
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_page_fades_and_the_flow_goes_on_at_the_end_and_perhaps_at_once(bool immediately, int early)
    {
        CanvasGroup page = Place(new CanvasGroup());
        var fade = new DoPageFade { type = FadeType.Out };
        (fade.target.Value, fade.time.Value, fade.immediately.Value) = (page.Transform, 0.5f, immediately);

        Enter(fade);
        Assert.Equal(early, heard.Count);
        Run(seconds: 0.4f);
        // After 0.4 of 0.5 seconds a linear fade from 1 stands at 0.2; the value is rounded
        // because the steps add up small float errors.
        Assert.Equal((early, 0.2f), (heard.Count, page.Alpha.DecimalPlaces()));
        Run(seconds: 0.1f);
        Assert.Equal((early + 1, 0), (heard.Count, page.Alpha));
    }

    [Theory]
    [InlineData(MoveType.Left, 1080, 0)]
    [InlineData(MoveType.Right, -1080, 0)]
    [InlineData(MoveType.Top, 0, 1920)]
    [InlineData(MoveType.Bottom, 0, -1920)]
    public void A_page_slides_one_screen_out_and_comes_back(MoveType type, float x, float y)
    {
        // The slide is as long as the scaler's reference resolution, 1080 across or 1920 up. Left
        // ends at positive x and Right at negative x.
        Transform canvas = Place(new Canvas()).SceneObject.Add(new CanvasScaler { ReferenceResolution = new(1080, 1920) }).Transform;
        Transform page = new SceneObject("Page", canvas).Add(RectTransform.Stretched()).Transform;

        // InOrOut is false here and left unset on the way back, where its default brings the page
        // in; the scale node's type works likewise. Both tweens run on the same transform at once,
        // and both must be over within 0.25 seconds.
        Enter(new DoPageMove { type = type, target = { Value = page }, InOrOut = { Value = false } });
        Enter(new DoPageScale { type = FadeType.Out, target = { Value = page } });
        Run(seconds: 0.25f);
        Assert.Equal((new(x, y, 0), Vector3.Zero), (page.LocalPosition, page.LocalScale));

        Enter(new DoPageMove { type = type, target = { Value = page } });
        Enter(new DoPageScale { target = { Value = page } });
        Run(seconds: 0.25f);
        Assert.Equal((Vector3.Zero, Vector3.One), (page.LocalPosition, page.LocalScale));
    }

    /// <summary>
    /// Puts the node in a new graph and raises "Go" on that graph's object alone, so nodes entered
    /// earlier in the same test do not run again.
    /// </summary>
    void Enter(StepNode node)
    {
        Graph graph = Place(new Graph());
        graph.On(new CustomEvent<bool>("Go")).Then(node).Then(() => heard.Add("went on"));
        Graph.Raise(graph.SceneObject, "Go", true);
    }
}
