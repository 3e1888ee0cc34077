/*
 * Checks the singleton bases, the on-demand defaults and the setting base through small nested
 * subclasses that are placed in a test scene. Placing a component offers it as the instance of its
 * type, and Step then runs frames so that creation, removal and destruction take effect before the
 * asserts. The shared state is the static instance of each singleton type, so the order in which
 * copies are placed decides which one wins.
 */
using System.Runtime.CompilerServices;
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class ComponentBaseTests : SceneTest
{
    [Fact]
    public void A_second_copy_removes_its_whole_object_at_the_end_of_the_frame()
    {
        // The first three must be placed before the second three: the earliest copy becomes the
        // instance, and a later one is the surplus that goes.
        Component[] firsts = [Place(new Service()), Place(new Authored()), Place(new Lasting())];
        Component[] seconds = [Place(new Service()), Place(new Authored()), Place(new Lasting())];
        Assert.Equal(firsts, [Service.I, Authored.I, Lasting.I]);

        Step();

        Assert.All(firsts, first => Assert.True(first.IsAlive()));
        Assert.All(seconds, second => Assert.False(second.SceneObject.IsAlive()));
    }

    [Fact]
    public void With_no_active_copy_one_is_made_once_and_named_after_its_type()
    {
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        hidden.Add<Service>();

        Service made = Service.Instance;

        Assert.Equal("Service", made.Name);
        Assert.Same(made, Service.I);
    }

    [Fact]
    public void A_copy_that_is_asked_for_before_its_own_creation_stays_the_instance()
    {
        EarlyCaller caller;
        Service service;
        // The caller is placed before the service, and both while editing, so their creation waits
        // for the Step below. The caller's OnCreate then asks for the service before the service
        // has been created itself.
        using (Engine.BeginEditing())
            (caller, service) = (Place(new EarlyCaller()), Place(new Service()));

        Step();

        Assert.Same(service, caller.Found);
        Assert.Same(service, Service.I);
    }

    [Fact]
    public void A_reload_replaces_a_singleton_but_keeps_a_lasting_one()
    {
        Scene.BuildList.Add(() =>
        {
            Place(new Service());
            Place(new Lasting());
        });
        Scene.Load(0);
        Step();
        var (service, lasting) = (Service.I, Lasting.I);

        Scene.Load(0);
        // The reload places a second Lasting beside the surviving one. Surplus copies go at the
        // end of a frame, so the scene is counted only after frames have run.
        Step(2);

        Assert.NotSame(service, Service.I);
        Assert.Equal([Service.I], Scene.FindAll<Service>());
        Assert.Equal([lasting], Scene.FindAll<Lasting>());
    }

    [Fact]
    public void Defaults_are_applied_on_demand_and_only_while_editing()
    {
        Authored authored = Place(new Authored());
        Step();
        // The refused call must not reach SetDefault, which is why the final count is 1 and not 2.
        Assert.Throws<InvalidOperationException>(authored.ApplyDefaults);

        using (Engine.BeginEditing())
            authored.ApplyDefaults();

        Assert.Equal(1, authored.TimesDefaulted);
    }

    [Fact]
    public void A_subclass_sees_every_assignment_of_its_setting()
    {
        var (bound, asset) = (new Bound(), new QuorvelAdsSetting());

        bound.Setting = asset;
        // Assigning the same asset again still passes through ChangeSetting, so the count reaches
        // 2 although the value is unchanged.
        bound.Setting = asset;

        Assert.Equal((asset, 2), (bound.Setting, bound.Assignments));
    }

    [Fact]
    public void A_singleton_that_is_destroyed_is_let_go()
    {
        WeakReference[] gone = DestroyedSingletons();
        GC.Collect();

        Assert.All(gone, singleton => Assert.False(singleton.IsAlive));
    }

    /// <summary>
    /// Without inlining, the strong references in the local array end with this method's frame.
    /// Were they still held in the test's own frame, the collection could leave the singletons
    /// alive and the test would fail for the wrong reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] DestroyedSingletons()
    {
        Component[] singletons = [Place(new Service()), Place(new Authored()), Place(new Lasting())];
        Assert.Equal(singletons, [Service.I, Authored.I, Lasting.I]);
        foreach (Component singleton in singletons)
            singleton.SceneObject.Destroy();
        Step();
        return [.. singletons.Select(singleton => new WeakReference(singleton))];
    }

    sealed class Service : Singleton<Service>;

    sealed class Lasting : SingletonDontDestroy<Lasting>;

    sealed class Authored : SingletonHasDefault<Authored>
    {
        public int TimesDefaulted { get; private set; }

        protected override void SetDefault() => TimesDefaulted++;
    }

    sealed class EarlyCaller : Component
    {
        public Service? Found { get; private set; }

        protected override void OnCreate() => Found = Service.I;
    }

    sealed class Bound : BehaviourSetting<QuorvelAdsSetting>
    {
        public int Assignments { get; private set; }

        protected override void ChangeSetting(QuorvelAdsSetting? value)
        {
            base.ChangeSetting(value);
            Assignments++;
        }
    }
}
