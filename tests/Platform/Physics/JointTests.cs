/*
 * Checks a Joint that hangs a moving arm from a kinematic post, as a bone hangs from its
 * neighbour. The constructor builds the same pair for each test, with the arm level along +X.
 * Tests then change limits, interrupt the joint or destroy a part, let the simulation settle, and
 * measure the arm's pose, mostly through AssertHangs.
 */
namespace MosaicRoll.Tests.Platform;

public class JointTests : SceneTest
{
    readonly Body post, arm;
    readonly Joint joint;

    // The arm sticks out sideways from the middle of the post, so the two overlap.
    public JointTests()
    {
        post = Place(new Body { IsKinematic = true }, new(0, 5, 0));
        post.SceneObject.Add<BoxCollider>();
        // The centre of mass lies out along the arm, so gravity swings it down, and the drag lets
        // it settle within the seconds a test runs.
        arm = Place(new Body { CenterOfMass = Vector3.UnitX, Drag = 3 }, new(0, 5, 0));
        arm.SceneObject.Add(new BoxCollider { Center = Vector3.UnitX, Size = new(2, 0.2f, 0.2f) });
        joint = arm.SceneObject.Add(new Joint { Connected = post, Axis = Vector3.UnitX, Swing = 40 });
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(180, 90)]
    public void A_bone_droops_to_its_limit_or_hangs_straight_without_bumping_its_neighbour(float swing, float droop)
    {
        // A limit of 40 stops the arm at 40 degrees. At 180 the limit is out of reach and the arm
        // hangs straight down, at 90.
        joint.Swing = swing;

        Run(seconds: 6);

        AssertHangs(droop);
    }

    [Fact]
    public void A_lopsided_bone_rolls_over_as_far_as_it_may_twist()
    {
        (joint.Swing, joint.Twist, arm.CenterOfMass) = (0, 35, new(0, 0, 0.3f));

        Run(seconds: 6);

        // With no swing allowed, the weight set off to the side can only roll the arm about its
        // length, up to the twist limit.
        Assert.Equal(35, Vector3.Angle(arm.Transform.Rotation * Vector3.UnitY, Vector3.UnitY), tolerance: 3f);
    }

    [Theory]
    [InlineData("kinematic")]
    [InlineData("bone off")]
    [InlineData("socket off")]
    public void A_joint_outlasts_a_break_and_still_counts_its_limit_from_the_first_pose(string pause)
    {
        Action<bool> set = pause switch
        {
            "kinematic" => paused => arm.IsKinematic = paused,
            "bone off" => paused => arm.SceneObject.SetActive(!paused),
            _ => paused => post.Enabled = !paused,
        };
        Run(seconds: 2);

        set(true);
        Step(3);
        // Both are moved together, with the arm already drooping. Counting the limit from this
        // pose would let it sink to about 80 degrees instead of 40.
        post.Transform.Position = arm.Transform.Position = new(8, 5, 0);
        set(false);
        Run(seconds: 3);

        AssertHangs(40);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resting_bone_falls_when_its_joint_or_socket_is_destroyed(bool socket)
    {
        // After six seconds the arm lies still, so the loss of its joint must also set it moving
        // again.
        Run(seconds: 6);

        (socket ? post.SceneObject : (Entity)joint).Destroy();

        RunUntil(() => arm.Transform.Position.Y < 0);
    }

    void AssertHangs(float droop)
    {
        AssertNear(post.Transform.Position, arm.Transform.Position, 0.02f);
        // For a droop of 40 the arm points along (0.77, -0.64, 0).
        AssertNear(Quaternion.FromEuler(new(0, 0, -droop)) * Vector3.UnitX, arm.Transform.Right, 0.05f);
        // The box ends 2 along the arm, so the point nearest to one at 3 must be that end. This
        // shows that the collider moved with the transform.
        Assert.Equal(0, Vector3.Distance(arm.Transform.ToWorldPoint(new(2, 0, 0)),
            arm.Get<Collider>()!.ClosestPoint(arm.Transform.ToWorldPoint(new(3, 0, 0)))), tolerance: 0.01f);
    }
}
