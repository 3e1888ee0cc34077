/*
 * Checks the helpers that work on a transform's children: search, clearing, freezing of bodies,
 * hiding and listing. Each test starts from a root with the children A, B and C, in that order,
 * which the expected results rely on. Some effects appear at once and others only at the end of a
 * frame, so the tests look both before and after a Step.
 */
using Quorvel;

namespace MosaicRoll.Tests.Core;

public sealed class ChildOperationTests : SceneTest
{
    readonly Transform root;
    readonly Transform[] children;

    public ChildOperationTests()
    {
        root = new SceneObject("Root").Transform;
        children = [.. "ABC".Select(name => new SceneObject($"{name}", root).Transform)];
    }

    [Fact]
    public void The_search_by_name_is_exact_depth_first_and_never_finds_its_start()
    {
        // This B lies below A, so a depth-first search meets it before the root's own child B. A
        // search level by level would return the other one.
        Transform grandchild = new SceneObject("B", children[0]).Transform;

        Assert.Same(grandchild, root.FindChildByName("B"));
        Assert.Null(root.FindChildByName("b"));
        Assert.Null(root.FindChildByName("Root"));
    }

    [Fact]
    public void A_slot_is_filled_only_when_it_holds_nothing_alive()
    {
        Transform? slot = children[0];

        root.FindChildByName("C", ref slot);
        Assert.Same(children[0], slot);

        // The slot still holds a reference that is not null, but its object is dead. It therefore
        // counts as empty and is filled with C.
        children[0].SceneObject.DestroyNow();
        root.FindChildByName("C", ref slot);
        Assert.Same(children[2], slot);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Cleared_children_last_until_the_end_of_the_frame_unless_editing(bool editing, int leftAtOnce)
    {
        using (editing ? Engine.BeginEditing() : null)
            Assert.Equal(leftAtOnce, root.Clear(editor: !editing).Children.Length);

        Step();

        Assert.Equal(0, root.Children.Length);
    }

    [Theory]
    [InlineData(true, BodyConstraints.PositionZ)]
    [InlineData(false, BodyConstraints.All)]
    public void A_frozen_body_falls_again_only_if_it_was_frozen_for_the_moment(bool once, BodyConstraints left)
    {
        Body body = Thrown(root);
        body.Constraints = BodyConstraints.PositionZ;

        body.Freeze(once);
        Run(seconds: 0.2f);

        // X stays 0 in both cases, so the speed of 3 is gone for good. After a momentary freeze
        // the body falls again and has its earlier constraint back; a lasting freeze leaves it
        // fully constrained.
        Assert.Equal((0, once, left), (root.Position.X, root.Position.Y < 0, body.Constraints));
    }

    [Fact]
    public void Freezing_children_stops_the_object_itself_but_not_those_that_are_switched_off()
    {
        // Child B is switched off before the freeze, so its body keeps the speed of 3.
        children[1].SceneObject.SetActive(false);
        Body[] bodies = [Thrown(root), Thrown(children[0]), Thrown(children[1])];

        root.FreezeChildren();

        Assert.Equal([0, 0, 3], bodies.Select(body => body.Velocity.X));
    }

    [Fact]
    public void Listing_children_can_skip_the_hidden_and_keeps_a_gap_for_a_missing_component()
    {
        Camera camera = children[2].SceneObject.Add<Camera>();

        root.HideChildren();
        // B stays hidden. The list of living children therefore has two entries: a null for A,
        // which has no camera, and the camera of C.
        new[] { children[0], children[2] }.SetActive();

        Assert.Equal([null, camera], root.AllChildren<Camera>(alive: true));
        Assert.Equal([null, null, camera], root.AllChildren<Camera>());
    }

    static Body Thrown(Transform holder) => holder.SceneObject.Add(new Body { Velocity = new(3, 0, 0) });
}
