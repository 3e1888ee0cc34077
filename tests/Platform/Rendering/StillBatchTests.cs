/*
 * Compares what a DrawList holds while renderers sit in still batches with what it holds once they
 * have all been taken out. The constructor builds a grid of cubes and a column of 150 more, and
 * Settle steps and gathers until they have joined. Drawn turns a gathered list into text, and
 * AssertDrawnAsIfPlacedAfresh takes that text, empties the batches through NoteMove and takes it
 * again. Other tests read a renderer's Still to see when it joins or leaves, or check that the
 * work makes no garbage.
 */
namespace MosaicRoll.Tests.Platform;

/// <summary>
/// Renderers that stand still are drawn from batches kept between frames. Whatever changes, a camera must see exactly
/// what it would if every renderer were placed afresh.
/// </summary>
public sealed class StillBatchTests : SceneTest
{
    const int Side = 12;

    readonly DrawList list = new();
    readonly Camera camera;
    /// <summary>
    /// Tests pick cubes by index, so the order of adding matters: 0 to 143 are the grid, row by
    /// row, and 144 to 293 the crowd.
    /// </summary>
    readonly List<MeshRenderer> cubes = [];

    public StillBatchTests()
    {
        // The grid runs out of view on two sides, and the low sun throws the shadows of unseen cubes into it.
        camera = PlaceMainCamera(new(0, 12, -6), new(0, 0, 4));
        Place(new Light()).Transform.EulerAngles = new(20, 60, 0);
        for (int i = 0; i < Side * Side; i++)
        {
            // Column is i % Side and row is i / Side. Cube 40, in column 4 of row 3, stands at (0,
            // 0, 4.5), close to where the camera looks.
            MeshRenderer cube = Place(new MeshRenderer { Mesh = Shapes.Cube }, new(1.5f * (i % Side) - 6, 0, 1.5f * (i / Side)));
            cube.OwnMaterial.Color = new(i % 3 / 2f, i % 5 / 4f, 1);
            cubes.Add(cube);
        }

        // More than one still batch holds of a region.
        var crowd = new Material { Color = Color.Cyan };
        for (int i = 0; i < 150; i++)
            cubes.Add(Place(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = crowd }, new(0.5f, 0.2f * i, 5.5f)));
    }

    public static TheoryData<string> Changes => [.. ChangeNamed.Keys];

    /// <summary>
    /// The name is both the theory's argument and the key to its action, so an entry added here
    /// becomes a test case by itself.
    /// </summary>
    static Dictionary<string, Action<MeshRenderer, Camera>> ChangeNamed { get; } = new()
    {
        ["moved"] = (cube, _) => cube.Transform.Position += new Vector3(0.3f, 1, 0),
        ["turned"] = (cube, _) => cube.Transform.EulerAngles = new(0, 30, 0),
        ["mirrored"] = (cube, _) => cube.Transform.LocalScale = new(-1, 1, 1),
        ["its parent moved"] = (cube, _) =>
        {
            var parent = new SceneObject("Parent");
            cube.Transform.SetParent(parent.Transform);
            // This step parts the change of parent from the parent's move, so the move reaches the
            // cube through its parent alone.
            Step();
            parent.Transform.Position = new(0, 2, 0);
        },
        ["recoloured"] = (cube, _) => cube.SharedMaterial.Color = Color.Red,
        ["given another material"] = (cube, _) => cube.SharedMaterial = new() { Color = Color.Green, Shader = Shader.Unlit },
        ["given a texture"] = (cube, _) => cube.SharedMaterial.Texture = new(1, 1),
        ["made translucent"] = (cube, _) => cube.SharedMaterial.Shader = Shader.Translucent,
        ["given another mesh"] = (cube, _) => cube.Mesh = Shapes.Sphere,
        ["whose mesh was rebuilt"] = (cube, _) =>
        {
            cube.Mesh = Shapes.Squares("Slab", 1, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
            // Steps pass between giving the mesh and rebuilding it, so the new vertices are a
            // change of their own, with the same Mesh object still in place.
            Step(5);
            cube.Mesh.Vertices = [.. cube.Mesh.Vertices.Select(vertex => vertex * 3)];
        },
        ["no longer casting shadows"] = (cube, _) => cube.CastsShadows = false,
        ["moved to a hidden layer"] = (cube, camera) =>
        {
            // The camera must stop seeing the layer as well, or moving the cube there would change
            // nothing in the picture.
            camera.VisibleLayers = ~LayerMask.Of(7);
            cube.SceneObject.Layer = 7;
        },
        ["disabled"] = (cube, _) => cube.Enabled = false,
        ["switched off with its object"] = (cube, _) => cube.SceneObject.SetActive(false),
        ["destroyed"] = (cube, _) => cube.SceneObject.DestroyNow(),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_still_renderer_is_drawn_as_it_is_now_once_it_has_changed(string change)
    {
        Settle();

        // One cube well in view, one at the edge of it, one out of it but for its shadow, and one in a crowd.
        foreach (int index in new[] { 40, 11, 143, 200 })
            ChangeNamed[change](cubes[index], camera);

        AssertDrawnAsIfPlacedAfresh();
        // The check has just emptied the still batches, so the renderers must settle again before
        // the second one, which covers the changed cubes after they have had time to rejoin.
        Settle();
        AssertDrawnAsIfPlacedAfresh();
    }

    [Fact]
    public void Still_renderers_are_drawn_as_placed_afresh_at_every_quality_and_view()
    {
        foreach (int quality in new[] { 0, Quality.Highest })
        {
            Quality.Level = quality;
            foreach (Vector3 eye in new Vector3[] { new(0, 12, -6), new(-9, 4, 8), new(0, 60, 8), new(30, 2, 8) })
            {
                camera.Transform.Position = eye;
                camera.Transform.LookAt(new(0, 0, 8));
                Settle();
                AssertDrawnAsIfPlacedAfresh();
            }
        }
    }

    [Fact]
    public void A_renderer_that_moves_between_drawings_stays_out_of_the_still_batches()
    {
        MeshRenderer drifting = cubes[40];
        for (int drawing = 0; drawing < 6; drawing++)
        {
            for (int frame = 0; frame < 4; frame++)
            {
                // The cube moves in each step, so it has never stood still when the list is
                // gathered.
                drifting.Transform.LocalPosition += new Vector3(0.01f, 0, 0);
                Step();
            }
            list.Gather(camera);
            list.Clear();
            Assert.Null(drifting.Still);
        }
        // A neighbour that did not move has joined within the same six drawings, so they were
        // enough for the drifting cube to have joined too.
        Assert.NotNull(cubes[41].Still);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void A_body_that_wakes_is_drawn_where_it_goes(int othersAwake)
    {
        // The top of this ground is at -0.5, just where the bottom of a grid cube is, so the cube
        // comes to rest about where it stood.
        Place(new BoxCollider { Size = new(40, 1, 40) }, new(0, -1, 8));
        var cube = cubes[40];

        // Enough bodies falling from high up to be read back on every core when the cube wakes; none of them is still.
        List<MeshRenderer> falling = [];
        for (int i = 0; i < othersAwake; i++)
        {
            // The ground ends at z = 28 and these cubes fall at z = 30, so they miss it and stay
            // awake.
            MeshRenderer other = Place(new MeshRenderer { Mesh = Shapes.Cube }, new(i % 30 - 15, 40 + i / 30, 30));
            other.SceneObject.Add<BoxCollider>();
            other.SceneObject.Add<Body>();
            falling.Add(other);
        }
        cube.SceneObject.Add<BoxCollider>();
        Body body = cube.SceneObject.Add<Body>();
        RunUntil(() => body.IsAsleep);
        // The cube sleeps by now and can join a still batch, which it must leave again when it
        // wakes.
        Settle();
        float resting = cube.Transform.Position.Y;

        body.Velocity = new(0, 6, 0);
        for (int frame = 0; frame < 10; frame++)
        {
            Step();
            list.Gather(camera);
            list.Clear();
            Assert.All(falling, other => Assert.Null(other.Still));
        }

        Assert.True(cube.Transform.Position.Y > resting + 0.5f);
        // Looking for the cube's present matrix in the text shows that it is drawn where it is
        // now. The comparison that follows could not tell that if both drawings were out of date
        // in the same way.
        Assert.Contains($"{cube.Transform.LocalToWorld}", string.Join("", Drawn()));
        AssertDrawnAsIfPlacedAfresh();
    }

    [Fact]
    public void A_new_scene_shows_none_of_the_old_still_renderers()
    {
        Settle();
        Scene.BuildList.Add(() =>
        {
            PlaceMainCamera(new(0, 12, -6), new(0, 0, 4));
            // The old crowd is cyan too, but the test expects exactly one cyan instance, so any
            // renderer left over would show as an extra one.
            Place(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new() { Color = Color.Cyan } }, new(0, 0, 3));
        });
        Scene.Load(0);
        Step();
        Settle();

        // The camera field belongs to the scene that was dropped, so the loaded scene's own camera
        // is looked up.
        list.Gather(Scene.FindFirst<Camera>()!);
        Assert.Equal([Color.Cyan], list.Batches.ToArray().SelectMany(batch => batch.Instances.ToArray()).Select(instance => instance.Color));
    }

    [Fact]
    public void A_crowd_that_comes_to_rest_at_once_joins_the_still_batches_a_share_at_each_drawing_and_looks_the_same()
    {
        var crowd = new Material { Color = new(1, 1, 0) };
        for (int i = 0; i < 1500; i++)
            cubes.Add(Place(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = crowd }, new(0.01f * i - 7, 0.5f, 0.01f * i)));
        // Taken before any step, as the picture to compare with once the whole crowd has joined.
        string afresh = string.Join("\n", Drawn());

        int joined = 0, drawings = 0;
        while (joined < cubes.Count)
        {
            Step();
            list.Gather(camera);
            list.Clear();
            int now = cubes.Count(cube => cube.Still is not null);
            // At most 512 may join at one drawing, so the 1794 cubes need at least four. The lower
            // bound of 0 also means that the number joined may not drop.
            Assert.InRange(now - joined, 0, 512);
            (joined, drawings) = (now, drawings + 1);
            Assert.True(drawings < 20, $"Only {joined} of {cubes.Count} joined.");
        }
        Assert.Equal(afresh, string.Join("\n", Drawn()));
    }

    [Fact]
    public void Drawing_still_renderers_makes_no_garbage()
    {
        Settle();
        // Moving one cube takes it out of its batch, so the frames that follow have a change to
        // deal with.
        cubes[40].Transform.Position += Vector3.UnitY;

        AssertNoGarbage(() =>
        {
            Step();
            list.Gather(camera);
        });
    }

    [Fact]
    public void Renderers_of_a_loaded_scene_that_settle_elsewhere_make_no_garbage()
    {
        const int Regions = 16, EachTry = 4;
        List<MeshRenderer> loaded = [];
        Scene.BuildList.Add(() =>
        {
            PlaceMainCamera(new(0, 12, -6), new(0, 0, 4));
            // Index i goes to region i % Regions, which gives each region exactly as many cubes as
            // one group has room for.
            for (int i = 0; i < Regions * StillBatches.Group.Room; i++)
                loaded.Add(Place(new MeshRenderer { Mesh = Shapes.Cube }, new(8 * (i % Regions) + 2, 0.1f * i, 2)));
        });
        Scene.Load(0);
        Step();
        Camera loadedCamera = Scene.FindFirst<Camera>()!;
        int moved = 0, tries = 0;

        // Each go takes a few from every full group, as the ball takes cubes from a heap, and lays them in new regions.
        AssertNoGarbage(prepare: () =>
        {
            SettleLoaded();
            // The 64 indices of one try run through the 16 regions four times, taking four cubes
            // from each. The count goes on from try to try, so no cube is taken twice, and all
            // tries together must stay within the loaded cubes.
            for (int i = 0; i < EachTry * Regions; i++, moved++)
                loaded[moved].Transform.Position = new(8 * (i % EachTry) + 2, 0.1f * i, -8 * tries - 6);
            tries++;
        }, work: SettleLoaded);

        Assert.All(loaded, renderer => Assert.NotNull(renderer.Still));

        void SettleLoaded()
        {
            for (int frame = 0; frame < 5; frame++)
            {
                Step();
                list.Gather(loadedCamera);
            }
        }
    }

    void AssertDrawnAsIfPlacedAfresh()
    {
        // Without any groups, the two drawings would be made the same way and their equality would
        // show nothing.
        Assert.NotEmpty(StillBatches.Groups.ToArray());
        string[] drawn = Drawn();
        // NoteMove takes a renderer out of its group and so changes the lists being walked, which
        // is why both loops go over copies. No group is left afterwards, so a caller must settle
        // again before the next check.
        foreach (StillBatches.Group group in StillBatches.Groups.ToArray())
        {
            foreach (StillBatches.Member member in group.Members.ToArray())
                member.Renderer.NoteMove();
        }
        Assert.Empty(StillBatches.Groups.ToArray());
        Assert.Equal(Drawn(), drawn);
    }

    /// <summary>Draws a few frames, in which renderers that do not change join the still batches.</summary>
    void Settle()
    {
        for (int i = 0; i < 5; i++)
        {
            Step();
            list.Gather(camera);
        }
    }

    /// <summary>
    /// What the camera sees, batch by batch: the instances, then the shadow casters. Solid batches of the same size may
    /// come in either order, and so may the instances within a solid batch, as the depth test sorts them out.
    /// </summary>
    string[] Drawn()
    {
        list.Gather(camera);
        string[] drawn =
        [
            $"floor {list.Floor}, shadows {list.HasShadows}",
            .. list.Batches.ToArray().Select(batch => $"{batch.Mesh.Name} {batch.Material.Shader.Name} {batch.Material.Texture} "
                + $"{batch.IsMirrored}: {Listed(batch.Instances)} casting {Listed(batch.ShadowCasters)}").Order(),
        ];
        list.Clear();
        return drawn;

        static string Listed(ReadOnlySpan<Instance> instances) =>
            string.Join(", ", instances.ToArray().Select(instance => $"{instance.LocalToWorld} {instance.Color}").Order());
    }
}
