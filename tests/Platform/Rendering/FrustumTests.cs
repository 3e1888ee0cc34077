namespace MosaicRoll.Tests.Platform;

/// <summary>What a camera counts as in view decides what is drawn at all, so each of its six sides must cut in the right place.</summary>
public sealed class FrustumTests : SceneTest
{
    /// <summary>A box a unit across at a point of the viewport, with its depth from the camera, and what it should count as.</summary>
    public static TheoryData<bool, float, float, float, bool, bool> Boxes => new()
    {
        { false, 0.5f, 0.5f, 20, true, true },
        { false, 0.1f, 0.9f, 20, true, true },
        { false, 1, 0.5f, 20, true, false },
        { false, 0, 0.3f, 20, true, false },
        { false, 0.5f, 1, 20, true, false },
        { false, 0.7f, 0, 20, true, false },
        { false, 1.2f, 0.5f, 20, false, false },
        { false, -0.2f, 0.5f, 20, false, false },
        { false, 0.5f, 1.2f, 20, false, false },
        { false, 0.5f, -0.2f, 20, false, false },
        { false, 0.5f, 0.5f, -5, false, false },
        { false, 0.5f, 0.5f, 0.3f, true, false },
        { false, 0.5f, 0.5f, 100, true, false },
        { false, 0.5f, 0.5f, 102, false, false },
        { true, 0.5f, 0.5f, 20, true, true },
        { true, 1, 0.5f, 20, true, false },
        { true, 0.5f, -0.2f, 20, false, false },
        { true, 0.5f, 0.5f, 102, false, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_in_view_wholly_in_part_or_not_at_all_as_it_lies_against_each_side(
        bool orthographic, float x, float y, float depth, bool maySee, bool holds)
    {
        Camera camera = PlaceMainCamera(new(3, 8, -10), new(1, 0, 5));
        (camera.Orthographic, camera.FarClip, camera.Transform.Rotation) =
            (orthographic, 100, camera.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f));
        Vector3 center = camera.ViewportToWorld(new(x, y, depth));
        var box = new Bounds(center - new Vector3(0.5f), center + new Vector3(0.5f));

        var frustum = new Frustum(camera);

        Assert.Equal((maySee, holds), (frustum.MaySee(box), frustum.Holds(box)));
    }
}
