/*
 * Checks what a DrawList collects for a camera: which renderers share a batch, in what order
 * batches and instances come, and what the list costs and keeps in memory. Each test places
 * renderers, calls Gather and reads Batches, where the instances in view are listed apart from the
 * shadow casters. The order of placing matters, because ties are expected to keep it.
 */
using System.Runtime.CompilerServices;

namespace MosaicRoll.Tests.Platform;

public sealed class DrawListTests : SceneTest
{
    readonly DrawList list = new();

    [Fact]
    public void Material_copies_share_a_batch_that_holds_only_what_is_in_view_or_shades_it()
    {
        Camera camera = PlaceMainCamera(new(0, 10, 0), Vector3.Zero);
        // The light falls along +X at 45 degrees. A shadow from (-8, 8) therefore lands at the
        // origin, in view, while one from (8, 8) lands at 16, out of view. That is why -8 is among
        // the casters and 8 is not.
        Place(new Light()).Transform.EulerAngles = new(45, 90, 0);
        Cube(default).OwnMaterial.Color = Color.Red;
        Cube(new(3.6f, 0, 0)).OwnMaterial.Color = Color.Green;
        Cube(new(-8, 8, 0));
        Cube(new(8, 8, 0));
        Cube(new(-30, 0, 0));
        // This cube stands where the red one does, so only its layer can keep it out of the batch.
        Cube(default).SceneObject.Layer = 5;
        camera.VisibleLayers = ~LayerMask.Of(5);

        list.Gather(camera);

        DrawBatch batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal([Color.Red, Color.Green], batch.Instances.ToArray().Select(instance => instance.Color));
        Assert.Equal([0, 3.6f, -8], batch.ShadowCasters.ToArray().Select(instance => instance.LocalToWorld.Translation.X));
    }

    [Fact]
    public void Blended_copies_go_back_to_front_and_those_at_one_depth_in_the_order_they_came()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        // The camera is at z = -10, so a greater depth is farther away. The order is 5 (1 and 3),
        // 2 (6), 0 (0 and 5), -3 (2), -7.5 (4).
        float[] depths = [0, 5, -3, 5, -7.5f, 0, 2];
        for (int i = 0; i < depths.Length; i++)
        {
            // The red channel carries the index, as i / 10, so the order can be read back from the
            // instances.
            MeshRenderer glass = Cube(new(i - 3, 0, depths[i]));
            (glass.OwnMaterial.Shader, glass.OwnMaterial.Color) = (Shader.Translucent, new(i / 10f, 0, 0));
        }

        list.Gather(camera);

        DrawBatch batch = Assert.Single(list.Batches.ToArray());
        Assert.Equal([1, 3, 6, 0, 5, 2, 4], batch.Instances.ToArray().Select(instance => (int)MathF.Round(instance.Color.R * 10)));
    }

    [Fact]
    public void Solid_batches_go_small_to_large_then_blended_ones_back_to_front_and_ties_in_the_order_they_came()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        // A separate mesh of the same size as the cube needs its own batch, and so makes a tie
        // that only the order of placing settles.
        Mesh twin = Shapes.NewCube(1);
        Place(new MeshRenderer { Mesh = Shapes.Sphere }, new(-2, 0, 0)).Transform.LocalScale = new(3);
        Cube(new(2, 0, 0));
        Place(new MeshRenderer { Mesh = twin }, new(3, 0, 0));
        Place(new MeshRenderer { Mesh = Shapes.Quad }, new(0, 0, -5)).OwnMaterial.Shader = Shader.Translucent;
        // Placed last but farthest away, this sphere must be drawn before the quad. Its shader
        // also keeps it out of the solid sphere's batch.
        Place(new MeshRenderer { Mesh = Shapes.Sphere }, new(0, 0, 5)).OwnMaterial.Shader = Shader.Translucent;

        list.Gather(camera);

        Assert.Equal([(Shapes.Cube, false), (twin, false), (Shapes.Sphere, false), (Shapes.Sphere, true), (Shapes.Quad, true)],
            list.Batches.ToArray().Select(batch => (batch.Mesh, batch.Material.Shader.IsBlended)));
    }

    [Fact]
    public void Gathering_again_makes_no_garbage()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        Place(new Light());
        // Half the cubes are solid and half translucent, so both kinds of batch are filled in the
        // measured call.
        for (int i = 0; i < 100; i++)
            Cube(new(i % 10, 0, i / 10)).OwnMaterial.Shader = i % 2 == 0 ? Shader.Lit : Shader.Translucent;

        AssertNoGarbage(() => list.Gather(camera));
    }

    [Fact]
    public void A_cleared_list_keeps_nothing_of_the_scene_alive()
    {
        WeakReference[] drawn = GatherAScene();

        // The list is a field and stays reachable, so whatever it still referred to would survive
        // the collection.
        list.Clear();
        ResetProcess();
        GC.Collect();

        Assert.DoesNotContain(drawn, reference => reference.IsAlive);
    }

    static MeshRenderer Cube(Vector3 position) => Place(new MeshRenderer { Mesh = Shapes.Cube }, position);

    /// <summary>
    /// Were this inlined, its locals could live on in the test's own frame and keep the camera and
    /// texture from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference[] GatherAScene()
    {
        Camera camera = PlaceMainCamera(new(0, 0, -10), Vector3.Zero);
        Texture texture = Cube(default).OwnMaterial.Texture = new(1, 1);
        list.Gather(camera);
        return [new(camera), new(texture)];
    }
}
