/*
 * Checks what Instantiate carries over from a component and its object, for templates and for an
 * object in play. The nested Door holds the kinds of member that copying treats differently:
 * references inside the hierarchy and outside it, an asset, a struct, collections, a signal and
 * fields marked RunTime. Each test builds an original, copies it and compares the two, so a
 * reference left pointing at the original shows up.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class TemplateTests : SceneTest
{
    [Fact]
    public void A_copy_points_into_itself_shares_assets_and_starts_its_run_time_state_afresh()
    {
        var outsider = new SceneObject("outsider");
        SceneObject template = SceneObject.NewTemplate("door");
        var hinge = new SceneObject("hinge", template.Transform) { Tag = "moving", Layer = 3 };
        hinge.Transform.LocalPosition = new(1, 2, 3);
        Door original = template.Add(new Door { look = new Material(), Width = 2, timesOpened = 7, Enabled = false });
        original.parts.Add(new Part { at = hinge.Transform, watcher = outsider });
        original.byName["top"] = hinge.Transform;
        original.knocked.Add(original.Open);

        Door copy = original.Instantiate(new Vector3(10, 0, 0), Quaternion.Identity);
        // Raising the copy's signal must reach the copy's own Open. If the listener still pointed
        // at the original, the counts checked below would differ.
        copy.knocked.Raise();

        Transform copiedHinge = copy.Transform.Children[0];
        // The hinge's local x of 1 is added to the copy's x of 10, giving 11.
        Assert.Equal((new Vector3(11, 2, 3), "moving", 3),
            (copiedHinge.Position, copiedHinge.SceneObject.Tag, copiedHinge.SceneObject.Layer));
        Assert.Equal((copiedHinge, outsider, copiedHinge), (copy.parts[0].at, copy.parts[0].watcher, copy.byName["top"]));
        Assert.Same(original.look, copy.look);
        // The count of 7 is not carried over: the copy starts from 0 and the single raise makes it
        // 1.
        Assert.Equal((2, 1, false), (copy.Width, copy.timesOpened, copy.Enabled));
        // OnCreate has not run on the template, hence null. On the copy it ran after placing, as
        // it already saw x = 10.
        Assert.Equal((null, 10f), (original.createdAtX, copy.createdAtX));
        Assert.Same(hinge.Transform, original.parts[0].at);
    }

    [Fact]
    public void A_playing_object_can_be_copied_under_itself_without_its_listeners()
    {
        Door door = Place(new Door());
        door.knocked.Add(door.Open);

        Door copy = door.Instantiate(door.Transform);

        // The copy becomes the door's one child but has no child itself, so copying does not take
        // in the object being made.
        Assert.Equal((1, 0, 0), (door.Transform.Children.Length, copy.Transform.Children.Length, copy.knocked.Count));
    }

    [Fact]
    public void Each_copy_takes_the_template_as_it_stands_and_points_only_into_itself()
    {
        SceneObject template = SceneObject.NewTemplate("door");
        Transform hinge = new SceneObject("hinge", template.Transform).Transform;
        Door original = template.Add(new Door { Width = 1, grip = new() { at = hinge, reach = 0.5f } });
        original.parts.Add(new Part { at = hinge });
        Door first = original.Instantiate();

        original.Width = 2;
        original.grip.reach = 0.7f;
        original.parts.Add(new Part { at = template.Transform });
        Door second = original.Instantiate();

        Transform secondHinge = second.Transform.Children[0];
        Assert.Equal((1, 0.5f, 1), (first.Width, first.grip.reach, first.parts.Count));
        Assert.Equal((2, 0.7f, secondHinge), (second.Width, second.grip.reach, second.grip.at));
        // The part added after the first copy points at the template's root, so in the second copy
        // it must point at that copy's root.
        Assert.Equal([secondHinge, second.Transform], second.parts.Select(part => part.at));
    }

    struct Grip
    {
        public Transform? at;
        public float reach;
    }

    sealed class Part
    {
        public Transform? at;
        public SceneObject? watcher;
    }

    sealed class PartTable : SerializedDictionary<string, Transform>;

    sealed class Door : Component
    {
        public readonly Signal knocked = new();
        public List<Part> parts = [];
        public PartTable byName = [];
        public Material? look;
        public Grip grip;
        [RunTime] public int timesOpened;
        [RunTime] public float? createdAtX;

        public int Width { get; set; }

        public void Open() => timesOpened++;

        protected override void OnCreate() => createdAtX = Transform.Position.X;
    }
}
