/*
 * Checks how an Animator plays clips, moves between states, blends layers and reports entering and
 * leaving. Most tests build their states with Holding, which pins the animator to one x position,
 * so that the position tells which state is showing and in what proportion. Play puts the layers
 * on a new object, and the tests then run frames and compare. The Recorder behaviours write to one
 * shared list, which keeps the order of calls across states.
 */
namespace MosaicRoll.Tests.Platform;

public class AnimatorTests : SceneTest
{
    readonly List<string> calls = [];

    [Theory]
    [InlineData(true, 0.25f, 1.25f)]
    [InlineData(false, 1, 1)]
    public void Clip_moves_the_copy_of_its_rig_and_loops_or_holds(bool loops, float share, float plays)
    {
        // The last key makes the clip 2 seconds long, so 2.5 seconds are 1.25 plays. Looping
        // leaves it 0.5 seconds in, a share of 0.25, while holding stops it at the end. The last
        // track names an object that the rig lacks, and the others have to play regardless.
        var clip = new MotionClip(
            new("Body/Arm", MotionKind.Position, (0, Vector3.Zero), (1, new(1, 0, 0)), (2, new(2, 0, 0))),
            new("Body", MotionKind.Rotation, (0, Vector3.Zero), (2, new(0, 270, 0))),
            new("", MotionKind.Scale, (0, Vector3.One), (2, new(3))),
            new("Body/Missing", MotionKind.Scale, (0, Vector3.Zero)))
        { Loops = loops };
        SceneObject template = SceneObject.NewTemplate("Rig");
        template.Add(new Animator { Controller = new(new StateLayer(new ClipState("Wave", clip))) });
        _ = new SceneObject("Arm", new SceneObject("Body", template.Transform).Transform);
        Transform rig = template.Instantiate().Transform, body = rig.Children[0];

        Run(seconds: 2.5f);

        AssertNear(new(2 * share, 0, 0), body.Children[0].LocalPosition);
        // A quarter of the turn is 67.5 degrees. Interpolating between the end rotations as
        // quaternions would take the short way round and give -22.5 instead, so this tells the two
        // apart.
        AssertNear(Quaternion.FromEuler(new(0, 270 * share, 0)) * Vector3.UnitZ, body.Forward);
        AssertNear(new(1 + 2 * share), rig.LocalScale);
        Assert.Equal(plays, rig.Get<Animator>()!.CurrentState()!.Value.Plays, tolerance: 1e-3f);
    }

    [Fact]
    public void Trigger_waits_for_its_transition_and_is_used_up_by_it()
    {
        Animator animator = Play(new StateLayer(Holding("A", 0), Holding("B", 1))
        {
            Transitions = [new("A", "B", Condition.Fired("Go")) { AfterPlays = 0.5f }, new("B", "A") { AfterPlays = 1 }],
        });

        // Fired before the first frame, the trigger has to be remembered until A has played for
        // half of its one second.
        animator.Fire("Go");

        Assert.Equal(0.5f, RunUntil(() => StateOf(animator) == "B"), tolerance: 1e-3f);
        Assert.Equal(1, RunUntil(() => StateOf(animator) == "A"), tolerance: 1e-3f);
        // A is long past half a play by the end of this, so the absence of a second "exit A" shows
        // that the trigger was used up.
        Run(seconds: 2);
        Assert.Equal(["enter A", "exit A", "enter B", "exit B", "enter A"], calls);
    }

    /// <summary>
    /// The first row meets the four conditions and each later row breaks just one. Speeds of 0.25
    /// and 1 lie exactly on the limits, which don't count as above or below.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0.5f, "B")]
    [InlineData(false, 2, 0.5f, "A")]
    [InlineData(true, 3, 0.5f, "A")]
    [InlineData(true, 2, 0.25f, "A")]
    [InlineData(true, 2, 1, "A")]
    public void Transition_from_any_state_needs_all_its_conditions(bool armed, int pose, float speed, string state)
    {
        Condition[] conditions =
            [Condition.Is("Armed", true), Condition.Is("Pose", 2), Condition.Above("Speed", 0.25f), Condition.Below("Speed", 1)];
        Animator animator = Play(new StateLayer(Holding("A", 0), Holding("B", 1)) { Transitions = [new(null, "B", conditions)] });

        animator.Set("Armed", armed);
        animator.Set("Pose", pose);
        animator.Set("Speed", speed);
        Step(5);

        Assert.Equal(state, StateOf(animator));
        // The conditions go on holding after the change, so a single entry shows that a transition
        // from any state doesn't restart the state it leads to.
        Assert.Single(calls, $"enter {state}");
    }

    [Fact]
    public void Fade_blends_the_poses_while_both_states_are_entered()
    {
        Animator animator = Play(new StateLayer(Holding("A", 2), Holding("B", 6))
        {
            Transitions = [new("A", "B") { FadeSeconds = 1 }],
        });
        Step();

        Run(seconds: 0.25f);
        // A quarter of the way from 2 to 6 is 3.
        Assert.Equal(3, animator.Transform.Position.X, tolerance: 1e-3f);
        Assert.Equal(("A", "B"), (StateOf(animator), animator.NextState()?.State.Name));
        Assert.Equal(["enter A", "enter B"], calls);

        Run(seconds: 0.75f);
        Assert.Equal(6, animator.Transform.Position.X, tolerance: 1e-3f);
        Assert.Null(animator.NextState());
        Assert.Equal(["enter A", "enter B", "exit A"], calls);
    }

    [Fact]
    public void Later_layer_shows_by_its_weight_and_only_where_it_has_a_track()
    {
        Animator animator = Play(new(Holding("Base", 2)), new(new("Empty", new()), Holding("Over", 6))
        {
            // At half weight, Over pulls the base's 2 halfway towards 6, which gives 4. Empty has
            // no track, so until the trigger fires the base shows in full despite the weight.
            Weight = 0.5f,
            Transitions = [new("Empty", "Over", Condition.Fired("Go"))],
        });
        Step();
        Assert.Equal(2, animator.Transform.Position.X);

        animator.Fire("Go");
        Step();
        Assert.Equal(4, animator.Transform.Position.X);
    }

    [Fact]
    public void Disabled_animator_lets_go_of_its_transforms()
    {
        Animator animator = Play(new StateLayer(Holding("A", 2)));
        Step();

        animator.Enabled = false;
        // This position survives only if the disabled animator stops writing, and it is
        // overwritten with 2 once the animator is enabled again.
        animator.Transform.Position = new(9, 0, 0);
        Step();
        Assert.Equal(9, animator.Transform.Position.X);

        animator.Enabled = true;
        Step();
        Assert.Equal(2, animator.Transform.Position.X);
    }

    [Fact]
    public void Playing_animator_and_sound_make_no_garbage()
    {
        Play(new StateLayer(Holding("A", 0), Holding("B", 1)) { Transitions = [new("A", "B", Condition.Fired("Go"))] });
        Place(new SoundSource { Clip = Listening.Level(1), Loop = true, Positional = true, PlaysOnEnable = true });
        // These frames get the first-time work of both components out of the way before anything
        // is measured.
        Step(5);

        AssertNoGarbage(() => Step(100));
    }

    static Animator Play(params StateLayer[] layers) => Place(new Animator { Controller = new(layers) });

    static string? StateOf(Animator animator) => animator.CurrentState()?.State.Name;

    /// <summary>A state of one second that holds the animator at a point on the x axis.</summary>
    ClipState Holding(string name, float x) =>
        new(name, new(new MotionTrack("", MotionKind.Position, (0, new(x, 0, 0)))) { Length = 1 })
        {
            // The state takes a factory, and the recorders it makes share this test's list.
            Behaviours = [() => new Recorder(calls)],
        };

    sealed class Recorder(List<string> calls) : StateBehaviour
    {
        public override void OnEnter(Animator animator, StateProgress progress) => calls.Add($"enter {progress.State.Name}");

        public override void OnExit(Animator animator, StateProgress progress) => calls.Add($"exit {progress.State.Name}");
    }
}
