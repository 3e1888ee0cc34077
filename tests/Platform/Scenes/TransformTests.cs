/*
 * Pins down the conventions of Transform and Quaternion: the sense and order of Euler angles, how
 * local and world values relate under a parent, and when Moved is raised. The expected values come
 * from hand-worked cases, from CreateFromYawPitchRoll, or from a second transform moved step by
 * step.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class TransformTests : SceneTest
{
    /// <summary>
    /// Forward is +z before turning. A yaw of 90 takes it to +x and a pitch of 90 to -y. With pitch
    /// 30 and yaw 180 it is (0, -sin 30, -cos 30), which is (0, -0.5, -0.866); roll leaves it
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 180, 45, 0, -0.5f, -0.866f)]
    [InlineData(330, 270, 200, -0.866f, 0.5f, 0)]
    public void Euler_angles_turn_left_handed_and_read_back(float x, float y, float z, float toX, float toY, float toZ)
    {
        Transform turned = new SceneObject("turned").Transform;

        turned.EulerAngles = new(x, y, z);

        AssertNear(new Vector3(toX, toY, toZ), turned.Forward);
        AssertNear(new Vector3(x, y, z), turned.EulerAngles, 0.01f);
        Assert.Equal(0, Quaternion.Angle(turned.Rotation, Quaternion.LookAlong(turned.Forward, turned.Rotation * Vector3.UnitY)));
    }

    [Fact]
    public void Euler_angles_make_the_turn_of_yaw_pitch_and_roll()
    {
        float[] angles = [0, 17, 90, 135, 180, 263, 300, 359.5f, -45];
        foreach (Vector3 degrees in from x in angles from y in angles from z in angles select new Vector3(x, y, z))
        {
            Vector3 radians = Vector3.DegreesToRadians(degrees);
            Quaternion expected = Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
            Quaternion turn = Quaternion.FromEuler(degrees);
            // Comparing components is stricter than comparing turns: a quaternion and its negation
            // turn alike but would fail here.
            Assert.True((turn.AsVector4() - expected.AsVector4()).Length() < 1e-6f, $"{degrees}: {turn} against {expected}");
        }
    }

    [Fact]
    public void A_child_keeps_its_place_when_adopted_and_follows_its_parent_from_then_on()
    {
        Transform parent = new SceneObject("parent").Transform, child = new SceneObject("child").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        child.Position = new(5, 0, 0);

        child.SetParent(parent);
        // The child is 4 along x from the parent. The parent's yaw puts its z axis along x, and
        // its scale of 2 halves the distance, so local z is 2.
        AssertNear(new Vector3(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.UnitZ, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        parent.EulerAngles = default;
        // With the parent's yaw gone, local z of 2 times the scale of 2 is added to the parent's
        // position, giving z = 4.
        AssertNear(new Vector3(1, 0, 4), child.Position);
        // The child already hangs under the parent, so this would close a loop.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Placing_at_once_is_moving_then_turning_with_one_notice_and_none_when_nothing_changes()
    {
        Transform parent = new SceneObject("parent").Transform, placed = new SceneObject("placed").Transform;
        Transform stepwise = new SceneObject("stepwise").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 2, 0), new(10, 70, 0), new(2, 1, 0.5f));
        placed.SetParent(parent);
        stepwise.SetParent(parent);
        int notices = 0;
        // Reads the matrix before listening, so that counting starts from a transform whose world
        // values have been worked out.
        _ = placed.LocalToWorld;
        placed.Moved += () => notices++;
        Quaternion turn = Quaternion.FromEuler(new(20, 5, 300));

        placed.Place(new(4, -1, 3), turn);
        (stepwise.Position, stepwise.Rotation) = (new(4, -1, 3), turn);

        Assert.Equal(stepwise.LocalPosition, placed.LocalPosition);
        Assert.Equal(stepwise.LocalRotation, placed.LocalRotation);
        AssertNear(new Vector3(4, -1, 3), placed.Position);
        Assert.Equal(1, notices);

        Transform root = new SceneObject("root").Transform;
        root.Place(new(4, -1, 3), turn);
        _ = root.LocalToWorld;
        root.Moved += () => notices++;
        // The same place and turn again must raise nothing, so the count stays at the 1 left by
        // the first half.
        root.Place(new(4, -1, 3), turn);
        Assert.Equal(1, notices);
    }
}
