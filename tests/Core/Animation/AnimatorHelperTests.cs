/*
 * Checks the helpers that add callbacks, names and state events to an animator. `Fighter` builds
 * the small controller that nearly all tests share, with a waiting state and a bashing state, and
 * the tests set its parameters and step the scene. `calledBack` counts the calls, and starts at
 * zero because the test class is made anew for each case.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class AnimatorHelperTests : SceneTest
{
    int calledBack;

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1, false)]
    [InlineData(2.5f, true)]
    public void Callback_comes_once_when_the_new_state_reaches_the_point(float point, bool loops)
    {
        // The animator waits for a second first, so the time already spent in the old state must
        // not count towards the point.
        Animator animator = Fighter(loops);
        Run(seconds: 1);

        animator.SetTrigger("Go", () => calledBack++, point);

        // The bash lasts one second, so a point of 2.5 falls within its third pass, 2.5 s after
        // the trigger. The helper component must be gone once it has called.
        Assert.InRange(RunUntil(() => calledBack > 0), point, point + 0.1f);
        Assert.Null(animator.Get<AnimatorOverCallback>());
        Run(seconds: 2);
        Assert.Equal(1, calledBack);
    }

    [Fact]
    public void Second_request_sets_its_parameter_but_loses_its_callback()
    {
        Animator animator = Fighter();
        Run(seconds: 1);

        // No transition uses this trigger, so the callback stays pending.
        animator.SetTrigger("Unused", () => calledBack++);
        Run(seconds: 1);
        Assert.Equal(0, calledBack);
        // The integer still starts the bash, which then releases the first callback. The count of
        // 1, and not 10 or 11, shows that the second was dropped.
        animator.SetInteger("Move", 2, () => calledBack += 10);
        Run(seconds: 2);

        Assert.Equal(1, calledBack);
        Assert.Equal(["already have callback"], Logged);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Request_outlasts_a_spell_switched_off_but_not_its_animator(bool destroyAnimator, int calls)
    {
        Animator animator = Fighter();
        animator.SetTrigger("Go", () => calledBack++);
        Run(seconds: 0.5f);

        // Switched off for one step in the middle of the bash, the request must live on; if the
        // animator is destroyed, it must end without a call.
        animator.SceneObject.SetActive(false);
        Step();
        animator.SceneObject.SetActive(true);
        if (destroyAnimator)
            animator.Destroy();
        Run(seconds: 1);

        Assert.Equal(calls, calledBack);
        Assert.Null(animator.Get<AnimatorOverCallback>());
    }

    [Fact]
    public void Names_and_lengths_come_from_the_controller()
    {
        Animator[] animators = [Fighter(), Fighter(fadeSeconds: 1)];

        animators.SetTrigger("Go");
        Step();

        // After one step the animator without a fade is already in the bash, while the other is
        // still fading from its waiting state and names the bash as next.
        Assert.Equal(
            [("Bash", ""), ("Wait", "Bash")], animators.Select(one => (one.GetCurrentStateName(0), one.GetNextStateName(0))));
        Assert.Equal(["Bash", "Go", ""], new[] { "Bash", "Go", "go" }.Select(Animator.HashOf).Select(animators[0].ResolveHash));
        // Both states play a clip named "Take"; the length given is that of the first, 0.5. Names
        // are matched by case, so "take" gives 0.
        Assert.Equal((0.5f, 0), (animators[0].GetLength("Take"), animators[0].GetLength("take")));
    }

    [Theory]
    [InlineData("Wait", "enter Wait,exit Wait")]
    [InlineData("Idle", "")]
    [InlineData(null, "enter Bash")]
    public void Behaviours_report_only_the_states_they_know_of_their_own_animator(string? relayed, string expected)
    {
        Animator animator = Fighter(behaviours:
            () => relayed is null ? new AnimatorStateListener() : new SingleAnimatorStateRelay { clipName = relayed });
        Animator twin = animator.Instantiate();
        List<string> heard = [];
        // Handlers are added to the first animator alone, and before the first step, so that
        // entering the waiting state is heard. The twin gets the same trigger, and anything it
        // passed on would show up as extra events.
        foreach (AnimatorStateEvents events in animator.Behaviours<AnimatorStateEvents>())
        {
            events.OnStateEnterEvent += (hash, name) => Hear("enter", hash, name);
            events.OnStateExitEvent += (hash, name) => Hear("exit", hash, name);
        }

        new[] { animator, twin }.SetTrigger("Go");
        Step(2);

        Assert.Equal(expected, string.Join(',', heard));

        void Hear(string what, int hash, string name)
        {
            Assert.Equal(Animator.HashOf(name), hash);
            heard.Add($"{what} {name}");
        }
    }

    [Fact]
    public void The_common_hashes_are_those_of_their_names() => Assert.Equal(
        "Idle Speed MotionSpeed WavingOne".Split().Select(Animator.HashOf), [Ani.Idle, Ani.Speed, Ani.MotionSpeed, Ani.WavingOne]);

    /// <summary>Waits for half a second, and bashes for one on the trigger "Go" or when "Move" is 2.</summary>
    static Animator Fighter(bool loops = false, float fadeSeconds = 0, params Func<StateBehaviour>[] behaviours)
    {
        // The factories go to both states, so each state makes behaviours of its own.
        var layer = new StateLayer(
            new("Wait", new() { Name = "Take", Length = 0.5f }) { Behaviours = behaviours },
            new("Bash", new() { Name = "Take", Length = 1, Loops = loops }) { Behaviours = behaviours })
        {
            Transitions =
            [
                new("Wait", "Bash", Condition.Fired("Go")) { FadeSeconds = fadeSeconds },
                new("Wait", "Bash", Condition.Is("Move", 2)),
            ],
        };
        return Place(new Animator { Controller = new(layer) });
    }
}
