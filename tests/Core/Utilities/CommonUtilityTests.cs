/*
 * Exercises the general helpers of CommonQuorvel: line geometry, ray casts, canvas positions,
 * layer tests, enum order and file listing. The tests are independent of each other, and each
 * builds the little scene or folder it needs. Those that use the mouse place a main camera and
 * move the pointer first, because the helpers read both.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public class CommonUtilityTests : SceneTest
{
    enum Sparse { High = 9, Low = -1, Middle = 4 }

    [Theory]
    [InlineData(5, 1, 0, true)]
    [InlineData(5, 1, 1, false)]
    [InlineData(7, -1, 0, false)]
    public void Lines_meet_beyond_their_segments_unless_skew_or_parallel(float endX, float endY, float depth, bool meet)
    {
        bool found = CommonQuorvel.TryGetIntersectPoint(
            default, new(2, 0, 0), new(5, -1, depth), new(endX, endY, depth), out Vector3 at);

        Assert.Equal((meet, new Vector3(meet ? 5 : 0, 0, 0)), (found, at));
    }

    [Fact]
    public void Rays_find_the_first_object_on_their_layers_within_reach()
    {
        PlaceMainCamera(default, Vector3.UnitZ);
        BoxCollider near = Place(new BoxCollider(), new(0, 0, 5)), far = Place(new BoxCollider(), new(0, 0, 120));
        far.SceneObject.Layer = 2;
        LayerMask mask = LayerMask.Of(2);
        Point(PointerAction.Move, Screen.Size / 2);

        Assert.Same(near, CommonQuorvel.RayCastCameraToMouse<BoxCollider>(LayerMask.All, out _));
        // The far box is 120 away, beyond the default reach, and is found only with a distance of
        // 200.
        Assert.Null(CommonQuorvel.RayCastCameraToMouse(mask, out _));
        Assert.Same(far.Transform, CommonQuorvel.RayCastCameraToMouse(mask, out _, distance: 200));
        // The ray ends at z = 4, short of the near box, and the point is null along with the
        // result.
        Assert.Null(CommonQuorvel.RaycastBetween(LayerMask.All, default, new(0, 0, 4), out Vector3? point));
        Assert.Null(point);
        // Two equal points give no direction, which counts as no hit.
        Assert.Null(CommonQuorvel.RaycastBetween(LayerMask.All, default, default, out _));
        Assert.Equal((true, false), (mask.CompareLayer(far), mask.CompareLayer(near)));
        Assert.Equal((true, false),
            (mask.CompareLayer(new Collision(far)), mask.CompareLayer(new MotorHit(near, default, default))));
        Assert.Equal((true, false), (mask.CompareLayer(2), mask.CompareLayer(3)));
        // The mask 4 has bit 2 set. Shifting an int uses only the low five bits of the count, so
        // layer 34 acts as layer 2, while layer 4 would need the mask 16.
        Assert.Equal((true, false), (4.CompareLayer(34), 4.CompareLayer(4)));
    }

    [Fact]
    public void A_canvas_element_is_found_under_the_mouse_and_in_the_world()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), default);
        var icon = new SceneObject("Icon", Place(new Canvas()).Transform);
        RectTransform rect = icon.Add(RectTransform.At(new(0.5f), new(100, 200), new(40)));
        icon.Add<Image>();
        Vector2 onScreen = Screen.Size / 2 + new Vector2(100, 200);

        Point(PointerAction.Move, Screen.Size / 2);
        Assert.False(CommonQuorvel.IsOverUi());
        Point(PointerAction.Move, onScreen);
        Assert.True(CommonQuorvel.IsOverUi());

        // Projecting the world position back must give the same pixel. Its depth of 10 puts it at
        // z = 0, as the camera stands at z = -10.
        AssertNear(new Vector3(onScreen, 10), camera.WorldToScreen(rect.GetWorldPositionOfCanvasElement()), 0.01f);
        // Turned away, the camera no longer faces that point, and the result is zero.
        camera.Transform.LookAt(new(0, 0, -20));
        Assert.Equal(Vector3.Zero, rect.GetWorldPositionOfCanvasElement());
    }

    [Fact]
    public void Outlines_are_measured()
    {
        AssertNear(new(1, 1, 0), CommonQuorvel.Centroid([default, new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)]));
        // The cross product of the edges (2, 0, 0) and (0, 0, 2) is (0, -4, 0), so the order of
        // the corners decides the sign.
        AssertNear(new(0, -1, 0), CommonQuorvel.GetNormal([default, new(2, 0, 0), new(0, 0, 2)]));
        // The result lies beyond both given points, so the line is not cut off at either.
        AssertNear(new(20, 0, 0), CommonQuorvel.FindNearestPointOnLine(Vector3.UnitX, new(10, 0, 0), new(20, 5, 0)));
        // The value is held within half the width on either side: a width of 4 turns -3 into -2,
        // and the default width of 1 turns 0.7 into 0.5.
        Assert.Equal((0.5f, -2, 0.2f), (CommonQuorvel.MaxWide(0.7f), CommonQuorvel.MaxWide(-3, 4), CommonQuorvel.MaxWide(0.2f)));
    }

    [Fact]
    public void Enum_values_are_counted_from_the_least() =>
        Assert.Equal([0, 1, 2, -1], new[] { Sparse.Low, Sparse.Middle, Sparse.High, (Sparse)5 }.Select(CommonQuorvel.IndexOf));

    [Fact]
    public void A_component_is_added_only_once()
    {
        Graph added = CommonQuorvel.SetComponent<Graph>(new SceneObject("Holder").Transform);

        Assert.Same(added, CommonQuorvel.SetComponent<Graph>(added.Transform));
    }

    [Theory]
    [InlineData("*.png|*.jpg|", SearchOption.AllDirectories, "b.png a.jpg")]
    [InlineData("*.png|*.jpg|a.*", SearchOption.TopDirectoryOnly, "a.jpg a.jpg")]
    public void Files_are_listed_pattern_by_pattern(string filters, SearchOption option, string expected)
    {
        foreach (string file in new[] { "a.jpg", "below/b.png", "c.txt" })
            DataFolder.WriteWhole(Path.Combine(DataFolder.Path, file), []);

        Assert.Equal(expected.Split(), CommonQuorvel.GetFiles(DataFolder.Path, filters, option).Select(Path.GetFileName));
    }
}
