/*
 * Exercises the state machines that map each value of an enum to a state object found by class
 * name. Pet and PetWithSetting are machines living on scene objects, while Nested is a machine
 * that is itself run as a state of an Owner. The Mood states write every call they hear into the
 * diary of whoever owns them, so a test drives a machine by frames, contacts or direct calls and
 * then compares the diary. Names matter: a prefix ending in Mood plus the value Calm must spell
 * the class MoodCalm.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class StateMachineTests : SceneTest
{
    [Fact]
    public void A_machine_enters_its_first_state_at_start_and_exits_before_each_real_switch()
    {
        Pet pet = Place(new Pet { autoName = true, currentState = Mood.Angry, showLog = true });
        Step();

        // Assigning the current value is no switch: it causes no exit, no second entry and no log
        // line.
        pet.CurrentState = Mood.Angry;
        pet.CurrentState = Mood.Calm;
        Step();

        Assert.Equal(["enter Angry", "update Angry", "exit Angry", "enter Calm", "update Calm"], pet.Diary);
        Assert.Same(pet.Transform, pet.Current!.transform);
        Assert.Equal(
        [
            "Change type from \"<color=#00FFFF>Angry</color>\" to \"<color=#00FF00>Angry</color>\" .",
            "Change type from \"<color=#00FFFF>Angry</color>\" to \"<color=#00FF00>Calm</color>\" .",
        ], Logged);
    }

    [Fact]
    public void A_switch_to_a_value_with_no_class_is_an_error_that_changes_nothing()
    {
        // The full name of the enum serves as prefix, so adding Calm gives the full name of
        // MoodCalm.
        PetWithSetting pet = Place(new PetWithSetting { prefixName = typeof(Mood).FullName });
        Step();

        pet.CurrentState = Mood.Unwritten;
        Step();

        Assert.Equal(Mood.Calm, pet.CurrentState);
        // There is no exit line: the class is looked up before the old state is left, so Calm goes
        // on updating.
        Assert.Equal(["enter Calm", "update Calm", "update Calm"], pet.Diary);
        Assert.Contains("Mood.Unwritten", Assert.Single(LoggedAt(LogLevel.Error)));
    }

    [Theory]
    [InlineData(typeof(Pet))]
    [InlineData(typeof(PetWithSetting))]
    public void Contacts_and_switching_on_and_off_reach_the_current_state(Type kind)
    {
        Component pet = Place<Component>(kind == typeof(Pet) ? new Pet { autoName = true } : new PetWithSetting { autoName = true });
        pet.SceneObject.Add(new SphereCollider());
        pet.SceneObject.Add(new Body());
        BoxCollider floor = Place(new BoxCollider(), new(0, -4, 0));
        // The trigger lies between the pet's start and the floor, so the falling pet passes
        // through it first.
        Place(new BoxCollider { IsTrigger = true, Size = new(0.2f) }, new(0, -1.5f, 0));

        Run(seconds: 1.5f);
        // Lifting the pet off the floor is what ends the collision. The next run gives the physics
        // time to report it.
        pet.Transform.Position = new(9, 0, 0);
        Run(seconds: 0.1f);
        pet.SceneObject.Notify<IMotorHitListener>(listener => listener.OnMotorHit(new(floor, default, default)));
        pet.Enabled = false;
        pet.Enabled = true;

        // Distinct keeps the first occurrence of each word, since update and stay repeat. That
        // enable comes only after disable shows that the initial switching-on reached no state.
        Assert.Equal(
            "enter update trigger-enter trigger-stay trigger-exit collision-enter collision-exit hit disable enable",
            string.Join(' ', ((IKeepsDiary)pet).Diary.Select(line => line.Split(' ')[0]).Distinct()));
    }

    [Fact]
    public void A_copy_has_state_objects_of_its_own_and_can_be_told_where_to_begin_before_it_is_created()
    {
        Pet original = Place(new Pet { autoName = true });
        Step();
        // Copying an inactive object gives an inactive copy, which leaves time to choose its state
        // before its start-up code runs.
        original.SceneObject.SetActive(false);

        Pet copy = original.Instantiate();
        copy.CurrentState = Mood.Angry;
        copy.SceneObject.SetActive(true);
        Step();

        // Calm never appears, so the copy began directly in Angry, and the original's diary was
        // not carried over.
        Assert.Equal(["enter Angry", "update Angry"], copy.Diary);
        Assert.NotSame(original.stateDict!["Angry"], copy.Current);
    }

    [Fact]
    public void A_state_hears_its_event_once_for_each_entry_until_it_exits()
    {
        var (owner, state) = (new Owner(), new MoodCalm());
        state.StateEnter(owner);
        // Each entry subscribes once more, so a single purr is noted twice. One exit removes both
        // subscriptions, and the hiss goes unheard.
        state.StateEnter(owner);

        state.StateEvent.Raise("purr", null);
        state.StateExit(owner);
        state.StateEvent.Raise("hiss", null);

        Assert.Equal(["enter Calm", "enter Calm", "purr Calm", "purr Calm", "exit Calm"], owner.Diary);
    }

    [Fact]
    public void A_nested_machine_runs_its_states_for_its_own_owner()
    {
        var (owner, nested) = (new Owner(), new Nested());
        // Entering hands the machine its owner, which the inner states need for their diary. The
        // update that follows leaves no line, as no inner state runs before Init.
        nested.StateEnter(owner);
        nested.StateUpdate(owner);

        nested.Init();
        nested.CurrentState = Mood.Angry;
        nested.StateUpdate(owner);
        nested.TriggerEnter(null!);
        nested.TriggerStay(null!);
        nested.TriggerExit(null!);
        nested.CollisionEnter(default);
        nested.CollisionExit(default);
        nested.ControllerHit(default);
        nested.ColliderHit(owner, (Collider)null!);
        // This overload leaves no line because MoodState overrides only the one taking a Collider.
        nested.ColliderHit(owner, default(MotorHit));
        // MoodState would note these two calls, yet the diary below lacks them: a nested machine
        // does not pass them on to its state.
        nested.StateEnable();
        nested.StateDisable();
        nested.StateExit(owner);

        Assert.Equal(
        [
            "enter Calm", "exit Calm", "enter Angry", "update Angry", "trigger-enter Angry", "trigger-stay Angry",
            "trigger-exit Angry", "collision-enter Angry", "collision-exit Angry", "hit Angry", "struck Angry", "exit Angry",
        ], owner.Diary);
        // Leaving the machine exits the inner state but keeps the chosen value.
        Assert.Equal((Mood.Angry, false), (nested.CurrentState, nested.Routine().MoveNext()));
    }

    [Fact]
    public void Tables_find_classes_by_full_name_in_every_module()
    {
        Assert.Equal(["Calm", "Angry", "Unwritten"], Mood.Calm.ToDictionary().Keys);
        Assert.Empty(Mood.Calm.ToDictionary().ToClass<StateBase>(null));
        Assert.IsType<PlayerScore>(Make("Quorvel.Player", "Score"));
        Assert.IsType<Random>(Make("System.", "Random"));
        // A class that is found but has the wrong type throws instead of being left out.
        Assert.Throws<InvalidCastException>(() => Mood.Calm.ToDictionary().ToClass<Nested>(typeof(Mood).FullName));

        // Prefix and key are simply joined, so "Quorvel.Player" and "Score" find
        // Quorvel.PlayerScore.
        static object Make(string prefix, string key) =>
            new Dictionary<string, object?> { [key] = null }.ToClass<object>(prefix)[key];
    }

    [Fact]
    public void Modules_are_loaded_by_name_with_the_game_to_fall_back_on()
    {
        Assert.Same(CodeModule.Game, CommonQuorvel.LoadCheck());
        Assert.Equal([typeof(DictPool)], CommonQuorvel.GetTypes(nameof(DictPool), CommonQuorvel.LoadTools().Name));
        Assert.Equal([typeof(MoodCalm)], CommonQuorvel.GetTypes(nameof(MoodCalm)));
        // Without a module name only the game's own module is searched, which here holds the test
        // classes but not DictPool.
        Assert.Empty(CommonQuorvel.GetTypes(nameof(DictPool)));
        Assert.Empty(Logged);
    }

    sealed class Owner : IKeepsDiary
    {
        public List<string> Diary { get; } = [];
    }

    sealed class Pet : SingletonState<Mood, MoodState>, IKeepsDiary
    {
        public List<string> Diary { get; } = [];

        protected override void SetDefault() { }
    }

    sealed class PetWithSetting : SingletonStateSetting<Mood, MoodState, Asset>, IKeepsDiary
    {
        public List<string> Diary { get; } = [];
    }

    sealed class Nested : StateMachineBase<Mood, MoodState, Owner>;
}

/// <summary>
/// The machines start at Calm unless told otherwise, as it is the zero value. Unwritten must stay
/// without a class, because a test relies on the failed lookup.
/// </summary>
enum Mood
{
    Calm,
    Angry,
    Unwritten,
}

interface IKeepsDiary
{
    List<string> Diary { get; }
}

sealed class MoodCalm : MoodState;

sealed class MoodAngry : MoodState;

abstract class MoodState : StateNormalBase<IKeepsDiary>
{
    public override void StateEnter(object state)
    {
        // The base call must come first: it sets Self, which Note writes through, and subscribes
        // to StateEvent.
        base.StateEnter(state);
        Note("enter");
    }

    public override void StateExit(object state)
    {
        base.StateExit(state);
        Note("exit");
    }

    public override void StateUpdate(object state) => Note("update");

    public override void StateEventCall(string methodName, object? target) => Note(methodName);

    public override void TriggerEnter(Collider other) => Note("trigger-enter");

    public override void TriggerStay(Collider other) => Note("trigger-stay");

    public override void TriggerExit(Collider other) => Note("trigger-exit");

    public override void CollisionEnter(Collision collision) => Note("collision-enter");

    public override void CollisionExit(Collision other) => Note("collision-exit");

    public override void ControllerHit(MotorHit hit) => Note("hit");

    public override void ColliderHit(object state, Collider other) => Note("struck");

    public override void StateEnable() => Note("enable");

    public override void StateDisable() => Note("disable");

    /// <summary>
    /// Cuts the first four letters off the class name, so MoodAngry is noted as Angry. A state
    /// class must therefore begin with Mood.
    /// </summary>
    void Note(string what) => Self.Diary.Add($"{what} {GetType().Name[nameof(Mood).Length..]}");
}
