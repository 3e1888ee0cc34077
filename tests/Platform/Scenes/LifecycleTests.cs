/*
 * Checks the order in which components hear of creation, frames and destruction, and what loading
 * a scene ends, spares and frees. A Listener writes one line for each hook to a list shared by the
 * whole test, so the order across objects can be compared as text, and Heard hands over the lines
 * so far and empties the list. Scripted components run an action inside a hook, to disturb the
 * engine in the middle of its work. Tests that load a scene step at least once before looking at
 * the result.
 */
using System.Runtime;
using System.Runtime.CompilerServices;

namespace MosaicRoll.Tests.Platform;

public sealed class LifecycleTests : SceneTest
{
    readonly List<string> heard = [];

    [Fact]
    public void A_loaded_scene_is_validated_then_created_then_started_before_its_first_frame()
    {
        Scene.BuildList.Add(() =>
        {
            Listen("a");
            Listen("b");
        });

        Scene.Load(0);
        Step();
        // Validation goes through all objects before any is created, whereas create and enable
        // come in pairs, object by object. Starts wait until every object is enabled.
        Assert.Equal(["a validate", "b validate", "a create", "a enable", "b create", "b enable", "a start", "b start"], Heard());

        Run(0.02f, frame: 0.02f);
        Assert.Equal(["a physics", "b physics", "a frame", "b frame", "a after", "b after"], Heard());
    }

    [Fact]
    public void An_object_that_a_loading_scene_destroys_as_it_is_created_never_starts()
    {
        Scene.BuildList.Add(() =>
        {
            Listener copy = Listen("copy");
            // The copy is placed first and is already enabled when this hook destroys it, so it
            // still hears disable and destroy.
            Place(new Scripted { Created = () => copy.SceneObject.Destroy() });
        });

        Scene.Load(0);
        Step();
        // A second step would bring out a start that was merely late.
        Step();

        Assert.Equal(["copy validate", "copy create", "copy enable", "copy disable", "copy destroy"], Heard());
    }

    [Fact]
    public void An_object_under_an_inactive_parent_is_created_only_when_that_is_switched_on()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        Listen("child", parent.Transform);
        Step();
        Assert.Empty(Heard());
        Assert.Null(Scene.Find("child"));

        parent.SetActive(true);
        // Switched off again before any step, the child has been created and enabled at once but
        // has not started.
        parent.SetActive(false);
        Step();
        Assert.Equal(["child create", "child enable", "child disable"], Heard());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children_along()
    {
        var parent = new SceneObject("parent");
        Listener child = Listen("child", parent.Transform);
        Step();

        parent.Destroy();
        // Asking twice must still give only one disable and one destroy.
        parent.Destroy();
        Assert.True(child.IsAlive());
        // The lines of creation and start are thrown away here, so only those of the last frame
        // are compared.
        Heard();
        // A frame of no length has no physics step, but the frame hooks still run, and the
        // destruction comes after them.
        Engine.Step(0);

        Assert.Equal(["child frame", "child after", "child disable", "child destroy"], Heard());
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void A_load_spares_kept_objects_and_ends_timers_and_a_wrong_index_changes_nothing()
    {
        Scene.BuildList.Add(() => { });
        SceneObject kept = new("kept"), plain = new("plain");
        kept.KeepAcrossLoads();
        GameTimer.Start(1, () => heard.Add("timer"));

        // The list has only scene 0, so this load must log one error and leave the plain object
        // alive.
        Scene.Load(1);
        Step();
        Assert.True(plain.IsAlive());
        Assert.Single(LoggedAt(LogLevel.Error));

        Scene.Load(0);
        // Two seconds are more than the timer's one, so it would have been heard had it outlived
        // the load.
        Run(2);
        Assert.Equal((true, false), (kept.IsAlive(), plain.IsAlive()));
        Assert.Empty(heard);
    }

    [Fact]
    public void An_object_that_a_creation_hook_moves_to_an_earlier_root_is_still_created()
    {
        using (Engine.BeginEditing())
        {
            SceneObject first = new("first");
            Scripted mover = Place(new Scripted());
            Listener moved = Listen("moved", new SceneObject("last").Transform);
            // The moved object goes from the root after the mover to the one before it. A walk
            // that had already passed the first root would leave it out.
            mover.Created = () => moved.Transform.SetParent(first.Transform);
        }

        Assert.Equal(["moved validate", "moved create", "moved enable"], Heard());
    }

    [Fact]
    public void A_destruction_hook_can_take_a_child_to_safety_but_not_its_own_object()
    {
        Scripted parent = Place(new Scripted()), clinging = Place(new Scripted(), parent: parent.Transform);
        Listener saved = Listen("saved", parent.Transform), adopted = Listen("adopted");
        // The object's own destruction is under way here, so leaving its parent does not save it.
        clinging.Destroyed = () => clinging.Transform.SetParent(null);
        parent.Destroyed = () =>
        {
            saved.Transform.SetParent(null);
            // An object taken in during the parent's destruction is destroyed along with it, while
            // the child let go just before lives on.
            adopted.Transform.SetParent(parent.Transform);
        };
        Heard();

        parent.SceneObject.DestroyNow();

        Assert.Equal(["adopted disable", "adopted destroy"], Heard());
        Assert.Equal((true, false, false), (saved.IsRunning, clinging.IsAlive(), adopted.IsAlive()));
    }

    [Fact]
    public void A_destroyed_object_cannot_come_back_into_the_scene_and_as_a_parent_counts_as_none()
    {
        SceneObject gone = new("gone"), holder = new("holder");
        gone.DestroyNow();

        gone.Transform.SetParent(holder.Transform);
        Assert.Equal(0, holder.Transform.Children.Length);

        holder.Transform.SetParent(gone.Transform);
        SceneObject late = new("late", gone.Transform);
        // Both remaining objects count as roots here, and the destroyed one is not found.
        Assert.Equal([holder.Transform, late.Transform], Scene.FindAll<Transform>());
    }

    [Fact]
    public void A_component_that_destroys_itself_on_a_notice_does_not_keep_it_from_the_next()
    {
        SceneObject holder = new("holder");
        Scripted[] both = [holder.Add<Scripted>(), holder.Add<Scripted>()];

        // Each listener goes while the notice is being passed on, so a walk over the live list of
        // components could skip the second.
        holder.Notify<Scripted>(listener => listener.DestroyNow());

        Assert.DoesNotContain(both, listener => listener.IsAlive());
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        // Placed before the listener, so that the frame heard from "a" comes after the exception.
        Place(new Scripted { EachFrame = () => throw new InvalidOperationException("broken on purpose") });
        Listen("a");

        Step();

        Assert.Contains("a frame", heard);
        Assert.Contains("broken on purpose", Assert.Single(TakeExceptions()));
    }

    [Fact]
    public void A_stall_is_one_short_frame_with_a_few_physics_steps()
    {
        Listen("a");

        Engine.Step(5);

        // Five seconds are cut down to the longest frame allowed, so time moves on by that much
        // only and the physics steps stay few.
        Assert.Equal(Time.LongestFrame, Time.Now);
        Assert.InRange(heard.Count(line => line == "a physics"), 1, 5);
    }

    [Fact]
    public void A_scene_that_has_gone_can_be_collected_whole()
    {
        // A listener left on a signal that outlives the scene and is not raised again, and bodies enough that the
        // simulation steps on every core.
        var outlasting = new Signal();
        WeakReference[] left = PlayAndLeave(outlasting);
        GC.Collect();

        Assert.All(left, component => Assert.False(component.IsAlive));
        // The signal was not raised again, so it must have dropped the entry of the destroyed
        // listener by some other way than calling it.
        Assert.Equal(0, outlasting.Count);
    }

    [Fact]
    public void The_collector_is_held_off_while_a_scene_is_built_and_let_go_once_it_is_up()
    {
        // Starting from false, the test also fails if the creation hook never runs.
        bool heldOff = false;
        Scene.BuildList.Add(() => Place(new Scripted { Created = () => heldOff = GCSettings.LatencyMode == GCLatencyMode.NoGCRegion }));

        Scene.Load(0);
        Step();

        Assert.True(heldOff);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    /// <summary>Plays a scene of falling cubes and loads another, leaving the caller's frame holding none of it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] PlayAndLeave(Signal outlasting)
    {
        // The weak references are made first and filled inside the build action, so nothing here
        // holds the components strongly. The first ends up on the last body only, as each turn of
        // the loop replaces its target.
        WeakReference[] left = [new(null), new(null)];
        Scene.BuildList.Add(() =>
        {
            var cubes = new SceneObject("cubes");
            // The cubes are 2 apart in rows of 30, so they do not touch, and with no ground below
            // them they go on falling and stay active.
            for (int i = 0; i < 450; i++)
                left[0].Target = Place(new BoxCollider(), new(i % 30 * 2, 10, i / 30 * 2), cubes.Transform).SceneObject.Add<Body>();
            Scripted listener = cubes.Add<Scripted>();
            // The delegate refers to the listener, so a signal that kept it would keep the
            // listener alive, and with it whatever the listener can reach.
            outlasting.Add(listener.DestroyNow);
            left[1].Target = listener;
        });
        Scene.BuildList.Add(() => { });
        Scene.Load(0);
        Run(0.2f);
        Assert.True(PhysicsWorld.World.RigidBodies.ActiveCount > 400);

        Scene.Load(1);
        Step();
        return left;
    }

    Listener Listen(string name, Transform? parent = null) => new SceneObject(name, parent).Add(new Listener(heard));

    List<string> Heard()
    {
        // The lines are copied before the list is cleared, because the listeners go on writing to
        // that same list.
        List<string> lines = [.. heard];
        heard.Clear();
        return lines;
    }

    /// <summary>
    /// Tests compare these lines word for word, so the name and the word after it are part of what
    /// they expect.
    /// </summary>
    sealed class Listener(List<string> heard) : Component
    {
        protected override void OnValidate() => heard.Add($"{Name} validate");

        protected override void OnCreate() => heard.Add($"{Name} create");

        protected override void OnEnable() => heard.Add($"{Name} enable");

        protected override void OnStart() => heard.Add($"{Name} start");

        protected override void OnPhysicsStep() => heard.Add($"{Name} physics");

        protected override void OnFrame() => heard.Add($"{Name} frame");

        protected override void OnAfterFrame() => heard.Add($"{Name} after");

        protected override void OnDisable() => heard.Add($"{Name} disable");

        protected override void OnDestroy() => heard.Add($"{Name} destroy");
    }
}
