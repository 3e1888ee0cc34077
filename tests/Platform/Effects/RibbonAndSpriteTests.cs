/*
 * Checks the geometry, colours and waking of trails, and the shapes of lines and sprites, as the
 * camera is asked to draw them. Trailed builds a coloured object with a trail on a child, and
 * tests move it by tween, by physics or by setting its position. A trail shows only when its owner
 * moves faster than MinSpeed, so an empty Draw means that it is asleep or has faded. Two tests
 * also cover how a trail shares its transform's moves with other listeners.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class RibbonAndSpriteTests : EffectTest
{
    [Fact]
    public void Trails_wake_taper_and_fade_in_their_owners_colours_in_one_batch_and_then_vanish()
    {
        var (red, blue) = (Trailed(Color.Red), Trailed(Color.Blue));
        Run(1);
        // Five units in half a second is 10 a second, twice MinSpeed, and linear easing keeps it
        // there throughout.
        red.TweenPosition(new(5, 0, 0), 0.5f).Eased(Ease.Linear);
        blue.TweenPosition(new(0, 5, 0), 0.5f).Eased(Ease.Linear);
        Run(0.5f);

        List<Drawn> all = Draw(), ribbon = [.. all.Where(piece => piece.Color.R == 1).OrderBy(piece => piece.Bounds.Center.X)];
        Assert.Single(all.DistinctBy(piece => piece.Batch));
        Assert.Equal(all.Count, 2 * ribbon.Count);
        Assert.Equal(5, ribbon[^1].Bounds.Max.X, 0.01f);
        // The tail is about 3 units behind the head, which at this speed is some 0.3 seconds of
        // trail. Older pieces have gone, and another half second clears the rest.
        Assert.InRange(ribbon[0].Bounds.Min.X, 1.4f, 2.1f);
        Assert.Equal(1, ribbon.Max(piece => piece.Bounds.Size.Y), 0.01f);
        Assert.True(ribbon[0].Bounds.Size.Y < 0.3f && ribbon[0].Color.A < 0.2f && ribbon[^1].Color.A > 0.8f);

        Run(0.5f);
        Assert.Empty(Draw());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Neither_a_teleport_before_the_first_frame_nor_slow_physics_steps_leave_a_trail(int framesPerSecond)
    {
        Transform cube = Trailed(Color.Red);
        cube.SceneObject.Add<Drifter>();
        // A jump made before any frame has run must not be taken for speed.
        cube.Position = new(-5, 0, 0);

        for (int i = 0; i < framesPerSecond; i++)
        {
            // If a physics step is longer than a frame, its whole move lands in one frame. A step
            // of 0.02 seconds, for instance, moves the cube 0.098 units, which over 1/144 of a
            // second looks like 14 a second although the true speed is 4.9.
            Engine.Step(1f / framesPerSecond);
            Assert.Empty(Draw());
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_trail_at_rest_wakes_when_its_body_moves_whether_bodies_are_read_back_on_one_core_or_on_every_core(int othersFalling)
    {
        for (int i = 0; i < othersFalling; i++)
        {
            SceneObject other = new($"Other {i}");
            // Rows of twenty, two units apart and high up, keep these bodies clear of the cube.
            other.Transform.Position = new(i % 20 * 2, 100 + i / 20 * 2, 0);
            other.Add<BoxCollider>();
            other.Add<Body>();
        }
        Transform cube = Trailed(Color.Red);
        cube.SceneObject.Add<BoxCollider>();
        Body body = cube.SceneObject.Add<Body>();
        Run(0.1f);
        // The cube has a body too, but in so short a time it doesn't get fast enough to leave a
        // trail.
        Assert.Empty(Draw());

        body.Velocity = new(20, 0, 0);
        Run(0.2f);
        Assert.Contains(Draw(), piece => piece.Color.R == 1 && piece.Color.G == 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trail_that_is_cleared_or_switched_off_starts_afresh(bool cleared)
    {
        Transform cube = Trailed(Color.Red);
        TrailRenderer trail = cube.GetInChildren<TrailRenderer>()!;
        cube.TweenPosition(new(5, 0, 0), 0.2f);
        Run(0.2f);
        Assert.NotEmpty(Draw());

        if (cleared)
            trail.Clear();
        // When cleared, the trail stays on. Otherwise this switches it off, so each case tests one
        // way of emptying it.
        trail.Enabled = cleared;
        Assert.Empty(Draw());
        // This jump of 5 units would show as a streak if the trail still remembered where it was.
        cube.Position = Vector3.Zero;
        trail.Enabled = true;
        Run(0.1f);
        Assert.Empty(Draw());
    }

    [Fact]
    public void Switching_trails_off_among_other_listeners_to_their_moves_makes_no_garbage()
    {
        // Cubes that the ball catches lose their trail and their collider one after the other, by the thousand.
        Transform cube = Trailed(Color.Red);
        TrailRenderer trail = cube.GetInChildren<TrailRenderer>()!;
        // A second trail on the same object listens to the same transform, so the first one leaves
        // and rejoins a list that isn't otherwise empty.
        TrailRenderer other = trail.SceneObject.Add(new TrailRenderer());
        Step();

        AssertNoGarbage(() =>
        {
            trail.Enabled = false;
            trail.Enabled = true;
            // Moving inside the measured work makes the listeners run as well as come and go.
            cube.Position += Vector3.UnitX;
            Step();
        });
        Assert.True(other.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trail_beside_a_mesh_renderer_on_one_object_wakes_whichever_came_first_and_the_mesh_still_settles(bool meshFirst)
    {
        SceneObject shell = new("shell");
        if (meshFirst)
            shell.Add(new MeshRenderer { Mesh = Shapes.NewCube(1), SharedMaterial = new() { Color = Color.Red } });
        TrailRenderer trail = shell.Add(new TrailRenderer { Width = 1, MinSpeed = 5 });
        if (!meshFirst)
            shell.Add(new MeshRenderer { Mesh = Shapes.NewCube(1), SharedMaterial = new() { Color = Color.Red } });
        MeshRenderer mesh = shell.Get<MeshRenderer>()!;
        // The mesh needs to be stepped and drawn unmoved for a few frames before it can be
        // expected to have settled.
        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            Draw();
        }
        Assert.Same(mesh, shell.Transform.Watcher);
        Assert.NotNull(mesh.Still);

        shell.Transform.TweenPosition(new(5, 0, 0), 0.5f).Eased(Ease.Linear);
        Run(0.5f);
        // Moving has to unsettle the mesh and wake the trail alike, whichever of them was added
        // first.
        Assert.Null(mesh.Still);
        Assert.Contains(Draw(), piece => piece.Batch.Material == trail.SharedMaterial);

        // With the mesh off, the trail joins again and must be woken by the move without the
        // mesh's help.
        mesh.Enabled = false;
        trail.Enabled = false;
        trail.Enabled = true;
        shell.Transform.TweenPosition(new(0, 0, 0), 0.5f).Eased(Ease.Linear);
        Run(0.5f);
        Assert.Contains(Draw(), piece => piece.Batch.Material == trail.SharedMaterial);
    }

    [Theory]
    [InlineData(true, 0, 1, 0)]
    [InlineData(false, 0, 0, -1)]
    public void A_line_faces_up_or_at_the_camera_and_its_texture_runs_by_length(bool flat, float x, float y, float z)
    {
        LineRenderer line = Place(
            new LineRenderer { Points = [new(-2, 0, 0), new(-1, 0, 0), default], Width = 0.5f, LiesFlat = flat });
        // Drawing once before the change shows that a point edited in place is noticed afterwards.
        Draw();
        (line.Points[2], line.Color) = (new(2, 0, 0), Color.Red);

        Drawn drawn = Draw().Single();

        Assert.Equal(Color.Red, drawn.Color);
        AssertNear(new Vector3(x, y, z), drawn.Facing);
        AssertNear(new Vector3(4, 0.5f * -z, 0.5f * y), drawn.Bounds.Size);
        // The stretches are 1 and 3 units long, so the middle point lies at 1/4 of the texture.
        Assert.Equal([0, 0.25f, 1], drawn.Batch.Mesh.Uvs[..3].Select(uv => uv.X));
    }

    [Fact]
    public void A_sprite_has_its_own_size_until_it_is_sliced_and_then_keeps_its_border()
    {
        var sprite = new Sprite(new Texture(40, 20)) { Area = new(20, 0, 20, 10), Pivot = new(0.5f, 0), Border = 2 };
        SpriteRenderer renderer = Place(new SpriteRenderer { Sprite = sprite, PixelsPerUnit = 10, Size = new(6, 3) });
        Drawn plain = Draw().Single();
        // Unsliced, the area's 20 by 10 pixels at 10 per unit make 2 by 1 units, and Size is
        // ignored. The pivot centres it in x and puts its foot at 0.
        Assert.Equal(new Bounds(new(-1, 0, 0), new(1, 1, 0)), plain.Bounds);
        AssertNear(-Vector3.UnitZ, plain.Facing);
        Assert.Same(sprite.Texture, plain.Batch.Material.Texture);

        renderer.Sliced = true;
        Drawn sliced = Draw().Single();
        // Sliced, it takes the width of 6. Its border of 2 pixels stays 0.2 units wide, and in the
        // 40 pixel texture it spans 0.05, from 0.5 to 0.55.
        Assert.Equal([-3, -2.8f, 2.8f, 3], sliced.Vertices[..4].Select(vertex => MathF.Round(vertex.X, 3)));
        Assert.Equal([0.5f, 0.55f, 0.95f, 1], sliced.Batch.Mesh.Uvs[..4].Select(uv => uv.X));

        renderer.Size = Vector2.Zero;
        Assert.Empty(Draw());
    }

    static Transform Trailed(Color color)
    {
        SceneObject template = SceneObject.NewTemplate("Cube");
        template.Add(new MeshRenderer { SharedMaterial = new() { Color = color } });
        // The trail sits on a child and takes its colour from the renderer above it, which has no
        // mesh here and only supplies the material.
        Place(new TrailRenderer { Width = 1, MinSpeed = 5, TakesParentColor = true }, parent: template.Transform);
        return template.Instantiate().Transform;
    }

    sealed class Drifter : Component
    {
        /// <summary>
        /// Just under the trails' MinSpeed of 5, so that any trail comes from misjudging the speed.
        /// </summary>
        protected override void OnPhysicsStep() => Transform.Position += Vector3.UnitX * 4.9f * Time.Delta;
    }
}
