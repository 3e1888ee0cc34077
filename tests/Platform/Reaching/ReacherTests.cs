/*
 * Checks how a Reacher takes a puppet's right hand to a grip, keeps it there and lets it go. The
 * constructor gives each test a new puppet and a grip in front of its shoulder. A test then asks
 * for a reach or a release, lets frames pass with Run or Step, and compares the hand with where
 * the arm's length, the grip or the animation should have put it.
 */
using Quorvel;

namespace MosaicRoll.Tests.Platform;

public class ReacherTests : SceneTest
{
    /// <summary>
    /// The arm is 0.7 long at rest (0.88 - 0.18), while InFront is only 0.4 from the shoulder, so
    /// holding the grip there needs a bent elbow.
    /// </summary>
    static readonly Vector3 Shoulder = new(0.18f, 1.5f, 0), AtRest = new(0.88f, 1.5f, 0), InFront = new(0.18f, 1.5f, 0.4f);

    readonly Puppet puppet;
    readonly Transform hand;
    readonly Reachable grip;

    public ReacherTests()
    {
        puppet = new Puppet();
        hand = puppet[Effector.RightHand];
        grip = Puppet.Grip(InFront);
    }

    [Fact]
    public void A_hand_glides_to_its_grip_follows_it_as_far_as_it_can_and_goes_back_when_released()
    {
        Assert.True(puppet.Reacher.Reach(Effector.RightHand, grip, interrupt: false));
        Run(seconds: 0.12f);
        // Being over 0.2 from both ends shows a hand under way, neither waiting nor already there.
        Assert.All([AtRest, InFront], end => Assert.True(Vector3.Distance(end, hand.Position) > 0.2f));

        Run(seconds: 0.2f);
        AssertNear(InFront, hand.Position);
        Assert.True(hand.Parent!.Position.Y < 1.3f, "The elbow should hang down.");

        // The grip is now far beyond the arm, so the hand must stop 0.7 along the line towards it.
        grip.Transform.Position = Shoulder + new Vector3(0, 0, 5);
        Step();
        AssertNear(Shoulder + new Vector3(0, 0, 0.7f), hand.Position);

        puppet.Reacher.Release(Effector.RightHand);
        Run(seconds: 0.3f);
        AssertNear(AtRest, hand.Position);
    }

    [Fact]
    public void A_hand_keeps_its_own_point_of_a_grip_over_the_animation_and_returns_to_it_when_the_grip_is_destroyed()
    {
        // Turning the arm 90 degrees about Z swings it from +X to +Y, which is why the freed hand
        // ends 0.7 above the shoulder.
        var raise = new MotionClip(
            new MotionTrack("Hips/RightHand upper", MotionKind.Rotation, (0, Vector3.Zero), (1, new(0, 0, 90))));
        puppet.Root.Add(new Animator { Controller = new(new StateLayer(new ClipState("Raise", raise))) });
        // This point is for the other hand and is placed first, so taking the first point without
        // looking at its Effector would fail.
        Place(new ReachPoint { Effector = Effector.LeftHand }, InFront, grip.Transform);
        Transform point = Place(new ReachPoint { Effector = Effector.RightHand }, new(0.3f, 1.2f, 0.3f), grip.Transform).Transform;
        point.EulerAngles = new(10, 70, 0);

        puppet.Reacher.Reach(Effector.RightHand, grip, interrupt: false);
        Run(seconds: 0.5f);
        AssertNear(point.Position, hand.Position);
        AssertNear(point.Forward, hand.Forward);

        grip.SceneObject.Destroy();
        Run(seconds: 1);
        AssertNear(Shoulder + new Vector3(0, 0.7f, 0), hand.Position);
    }

    [Fact]
    public void TouchTo_takes_over_after_its_delay_and_lets_go_at_once_without_a_target()
    {
        Reachable other = Puppet.Grip(new(0.4f, 1.2f, 0.2f));
        // With no time spent gliding, only TouchTo's delay separates the two positions checked
        // below.
        grip.Seconds = other.Seconds = 0;
        puppet.Reacher.Reach(Effector.RightHand, grip, interrupt: false);

        other.Transform.TouchTo(Effector.RightHand, puppet.Reacher);
        Step(5);
        AssertNear(InFront, hand.Position);
        Step();
        AssertNear(other.Transform.Position, hand.Position);

        grip.SceneObject.DestroyNow();
        grip.Transform.TouchTo(Effector.RightHand, puppet.Reacher);
        Step();
        AssertNear(AtRest, hand.Position);
    }
}
