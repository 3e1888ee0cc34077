namespace MosaicRoll.Tests.Platform;

public sealed class TransformTests : SceneTest
{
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
    public void A_child_keeps_its_place_when_adopted_and_follows_its_parent_from_then_on()
    {
        Transform parent = new SceneObject("parent").Transform, child = new SceneObject("child").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        child.Position = new(5, 0, 0);

        child.SetParent(parent);
        AssertNear(new Vector3(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.UnitZ, child.Forward);
        AssertNear(Vector3.One, child.WorldScale);

        parent.EulerAngles = default;
        AssertNear(new Vector3(1, 0, 4), child.Position);
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }
}
