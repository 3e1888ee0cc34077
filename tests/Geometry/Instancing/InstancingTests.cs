/*
 * Checks instanced drawing by its two ways in: MeshGPUInstance components, which join groups of
 * copies, and MeshCreatorManager, which merges whole sets of positions. Both take effect on a
 * Step, after which Batches gathers what the camera would draw and Drawn picks out the matrices of
 * one mesh. The tests therefore change objects, step and only then read. Pictures and raycasts
 * confirm that the copies are really seen and can be hit.
 */
using Quorvel;

namespace MosaicRoll.Tests.Geometry;

public sealed class InstancingTests : WindowTest
{
    /// <summary>
    /// 2500 copies overflow two sub lists of 1000 and also exceed what a single instanced draw
    /// accepts.
    /// </summary>
    const int Side = 50, Many = Side * Side;

    readonly Camera camera;

    public InstancingTests() => camera = PlaceMainCamera(new(0, 36, -36), new(0, 0, -7));

    [Fact]
    public void Thousands_of_instances_fill_sub_lists_and_are_all_drawn_in_one_batch()
    {
        Screen.Resize(1100, 800);
        camera.Background = Color.FromHex(0xA9DDF5);
        Place(new MeshRenderer { Mesh = Shapes.Plane, SharedMaterial = new() { Color = Color.FromHex(0xA8D98A) } })
            .Transform.LocalScale = new(54);
        Place(new Light { ShadowDistance = 90 }).Transform.EulerAngles = new(55, -60, 0);
        var coral = new Material { Color = Color.FromHex(0xF2705B) };
        // The sine keeps the centres between heights 0.3 and 1.1, above the ground plane.
        MeshGPUInstance[] cubes =
            [.. Field().Select(at => Instance(at with { Y = 0.7f + 0.4f * MathF.Sin(at.Length() / 2) }, material: coral))];
        foreach (MeshGPUInstance cube in cubes)
            cube.Transform.LocalScale = new(0.55f);

        Step();
        Texture picture = Draw();

        // An id is the sub list and the place in it: copy 1000 opens list 1, and the last, 2499,
        // is place 499 of list 2.
        Assert.Equal([new(0, 999), new(1, 0), new Vector2(2, 499)], [cubes[999].id, cubes[1000].id, cubes[^1].id]);
        Assert.Equal(Many, Drawn().Length);
        Assert.Equal(Many, Batches().Single(batch => batch.Mesh == Shapes.Cube).ShadowCasters.Length);
        // Coral has more red than green, while the ground and the sky have more green than red, so
        // this tells a cube from what lies behind it.
        Assert.All(cubes, cube => Assert.True(ColorAt(picture, cube.Transform.Position) is var color && color.R > color.G));
    }

    [Fact]
    public void A_dynamic_instance_follows_its_object_and_its_switch_and_a_static_one_stays()
    {
        // Different meshes let the assertions tell the two apart in the batches.
        MeshGPUInstance moving = Instance(Vector3.Zero), still = Instance(Vector3.UnitX, MeshGPUType.Static, Shapes.Sphere);
        Step();

        moving.Transform.Position = still.Transform.Position = new(3, 0, 2);
        moving.Transform.EulerAngles = new(10, 40, 0);
        still.SceneObject.SetActive(false);
        Step();
        // The point (1, 1, 1) shows a wrong rotation as well as a wrong position, which the origin
        // would not.
        AssertNear(moving.Transform.ToWorldPoint(Vector3.One), Vector3.Transform(Vector3.One, Assert.Single(Drawn())));
        Assert.Equal(Matrix4x4.CreateTranslation(Vector3.UnitX), Assert.Single(Drawn(Shapes.Sphere)));
        // Logs the stored place first and then the object's present one, which differ for a static
        // instance that was moved.
        still.Log();
        Assert.Equal($"{Vector3.UnitX} {new Vector3(3, 0, 2)}", Logged[^1]);

        moving.SceneObject.SetActive(false);
        // A new static instance, even with another mesh, brings the static places up to date, so
        // the sphere switched off earlier now vanishes too.
        Instance(Vector3.Zero, MeshGPUType.Static, Shapes.Quad);
        Step();
        // A hidden copy keeps its slot in the batch but gets a matrix of determinant 0, which
        // flattens it to nothing.
        Assert.Equal([0, 0], Drawn().Concat(Drawn(Shapes.Sphere)).Select(place => place.GetDeterminant()));

        moving.SceneObject.SetActive(true);
        Step();
        Assert.Equal(1, Assert.Single(Drawn()).GetDeterminant(), tolerance: 1e-4f);
    }

    [Fact]
    public void A_static_instance_that_joins_a_group_later_is_drawn_at_once_and_one_with_no_mesh_joins_none()
    {
        Instance(Vector3.Zero, MeshGPUType.Static);
        Step();

        Instance(Vector3.UnitX, MeshGPUType.Static);
        // A renderer without a mesh gives the instance nothing to group by, so its meshItem stays
        // null.
        MeshGPUInstance blank = Place(new MeshRenderer()).SceneObject.Add<MeshGPUInstance>();
        Step();

        Assert.Equal([Vector3.Zero, Vector3.UnitX], Drawn().Select(place => place.Translation));
        Assert.Null(blank.meshItem);
    }

    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, 1)]
    public void Instances_that_share_a_key_share_the_first_mesh(bool customName, int cubes, int spheres)
    {
        // With customName off, both instances fall under one key, and the second is drawn as a
        // cube although its renderer holds a sphere. The flag has to be set before the Step that
        // groups them.
        Instance(Vector3.Zero).customName = customName;
        Instance(Vector3.One, mesh: Shapes.Sphere).customName = customName;

        Step();

        Assert.Equal((cubes, spheres), (Drawn().Length, Drawn(Shapes.Sphere).Length));
    }

    [Fact]
    public void A_scatter_set_too_large_for_one_draw_is_drawn_whole_with_a_material_for_each_sub_mesh()
    {
        Screen.Resize(1100, 800);
        var mesh = new Mesh { Vertices = Shapes.Cube.Vertices, SubMeshes = [new([0, 2, 3]), new([0, 3, 1])] };
        // 1024 matrices are refused in one call, so the 2500 merged below have to be split on the
        // way to the batches.
        Assert.Throws<ArgumentOutOfRangeException>(() => InstancedDraws.Add(mesh, 0, Material.Default, new Matrix4x4[1024]));
        Material[] materials = [new() { Color = Color.Red }, new() { Color = Color.Blue }];
        MeshCreatorManager.I.Merge([new() { mesh = mesh, mat = materials, positions = Field() }]);

        // The second step shows that copies don't pile up: each batch must still equal the field
        // once, in order.
        Step(2);

        Assert.Equal([(0, Color.Red), (1, Color.Blue)],
            Batches().Select(batch => (batch.SubMesh, batch.Instances[0].Color)).Order());
        Assert.All(Batches(), batch =>
            Assert.Equal(Field(), batch.Instances.ToArray().Select(copy => copy.LocalToWorld.Translation)));
        camera.VisibleLayers = default;
        Assert.Empty(Batches());
    }

    /// <summary>
    /// The tops are in the copy's own units, from a centre at height 1: box 1 + 3 / 2 = 2.5,
    /// capsule 1 + 4 / 2 = 3, sphere 1 + 0.25 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(ColliderType.Box, 2.5f)]
    [InlineData(ColliderType.Cap, 3)]
    [InlineData(ColliderType.Sphere, 1.25f)]
    public void Each_copy_gets_a_collider_of_its_size_which_a_merge_does_not_double(ColliderType kind, float top)
    {
        Place(new DictPool());
        var template = SceneObject.NewTemplate("Trunk");
        template.Add<Collider>(kind switch
        {
            ColliderType.Box => new BoxCollider(),
            ColliderType.Cap => new CapsuleCollider(),
            _ => new SphereCollider(),
        });
        var set = new MeshItem
        {
            mesh = Shapes.Cube,
            positions = [new(-5, 0, 0), new(5, 0, 0)],
            randomSize = new(1.5f, 3),
            collider = kind,
            col = template,
            colliderCenter = Vector3.UnitY,
            colliderSize = new(1, 3, 1),
            radius = 0.25f,
            height = 4,
        };
        MeshCreatorManager.I.Merge([set]);
        Step();
        // A second merge, without a collider, must not build the first set's colliders again.
        // Twice the colliders would give four children and two hits for each ray.
        MeshCreatorManager.I.Merge([new() { mesh = Shapes.Sphere, positions = [Vector3.Zero] }]);
        Step();

        Assert.Equal(2, MeshCreatorManager.I.Transform.Children.Length);
        Assert.Equal(2, Drawn().Length);
        // Each copy has a random scale of 1.5 to 3, so the expected top goes through its matrix
        // and the collider must have grown alike. Even the highest, 3 * 3 = 9, lies below the
        // ray's start at 20.
        Assert.All(Drawn(), place => AssertNear(
            Vector3.Transform(new Vector3(0, top, 0), place),
            Assert.Single(Physics.RaycastAll(new(place.Translation with { Y = 20 }, -Vector3.UnitY), 30, LayerMask.All)).Point,
            tolerance: 0.02f));
    }

    /// <summary>
    /// Row by row from -24.5 to 24.5 on both axes, so the field is centred on the origin.
    /// </summary>
    static Vector3[] Field() => [.. Enumerable.Range(0, Many).Select(i => new Vector3(i % Side - 24.5f, 0, i / Side - 24.5f))];

    static MeshGPUInstance Instance(
        Vector3 at, MeshGPUType type = MeshGPUType.Dynamic, Mesh? mesh = null, Material? material = null) =>
        Place(new MeshRenderer { Mesh = mesh ?? Shapes.Cube, SharedMaterial = material ?? Material.Default }, at)
            .SceneObject.Add(new MeshGPUInstance { type = type });

    /// <summary>
    /// Uses a new list on each call, so that repeated readings in a test don't add up.
    /// </summary>
    DrawBatch[] Batches()
    {
        var list = new DrawList();
        list.Gather(camera);
        return list.Batches.ToArray();
    }

    /// <summary>The places in the one batch of a mesh, if there is one.</summary>
    Matrix4x4[] Drawn(Mesh? mesh = null) =>
        [.. Batches().SingleOrDefault(batch => batch.Mesh == (mesh ?? Shapes.Cube))
            ?.Instances.ToArray().Select(copy => copy.LocalToWorld) ?? []];
}
