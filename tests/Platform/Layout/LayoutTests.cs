/*
 * Checks the components that arrange child transforms and the deformers that bend meshes. The
 * tests place components in a scene, call Step so that layouts and deformers do their work, and
 * then compare positions or vertices with values worked out by hand or built afresh. Mesh tests
 * start from the shared Shapes meshes, which must stay as they are while the renderer shows a bent
 * copy.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class LayoutTests : SceneTest
{
    [Fact]
    public void A_grid_stacks_centred_layers_until_it_is_switched_off()
    {
        GridLayout grid = Place(new GridLayout { Columns = 3, Rows = 2, CellSize = new(1, 2, 4) }, new(10, 0, 0));
        Transform[] cubes = Children(grid, 7);
        Step();
        // Column 0 of 3 lies one cell left of x = 10, half the cell height of 2 gives y = 1, and
        // row 0 of 2 lies half a cell of 4 back, at z = -2.
        AssertNear(new Vector3(9, 1, -2), cubes[0].Position);
        AssertNear(new Vector3(11, 1, 2), cubes[5].Position);

        grid.Enabled = false;
        // Were the grid still on, the seventh cube would move up into the sixth place. It stays
        // first in the second layer, at y = 1 + 2.
        cubes[0].SetParent(null);
        Step();
        AssertNear(new Vector3(9, 3, -2), cubes[6].Position);
    }

    [Fact]
    public void A_shape_layout_spaces_children_round_its_circle()
    {
        Transform[] children = Children(Place(new ShapeLayout { Radius = 2 }), 4);
        Step();

        // Four children stand a quarter turn apart, so the second is at +X and the third at -Z.
        AssertNear(new Vector3(2, 0, 0), children[1].Position);
        AssertNear(new Vector3(0, 0, -2), children[2].Position);
    }

    [Fact]
    public void Deformers_bend_a_copy_of_the_mesh_keep_its_seams_closed_and_never_pile_up()
    {
        MeshRenderer box = Place(new MeshRenderer { Mesh = Shapes.Cube });
        box.SceneObject.Add<MeshDeformer>();
        StretchDeformer stretch = box.SceneObject.Add(new StretchDeformer { Amount = 3 });
        Step();
        MeshRenderer copy = box.Instantiate();
        // The copy keeps its own amount of 3 and goes through a second step. Bending the bent mesh
        // again would make it taller than 4.
        stretch.Amount = 0;
        box.SceneObject.Add(new NoiseDeformer { Amount = 0.1f });
        Step();

        // Height grows to 1 + 3 = 4 and the sides shrink by the square root of that, to 0.5, which
        // keeps the volume at 1.
        AssertNear(new Vector3(0.5f, 4, 0.5f), copy.Mesh!.Bounds.Size);
        Assert.InRange(box.Mesh!.Vertices.Zip(Shapes.Cube.Vertices, Vector3.Distance).Max(), 0.05f, 0.18f);
        // Faces that meet at a corner have vertices there of their own. Eight distinct positions
        // show that these moved together and no seam opened.
        Assert.Equal(8, box.Mesh.Vertices.Distinct().Count());

        box.Get<MeshDeformer>()!.Enabled = false;
        Assert.Same(Shapes.Cube, box.Mesh);
    }

    [Fact]
    public void A_mesh_bent_anew_every_frame_shows_each_new_shape_and_makes_no_garbage()
    {
        const int Frames = 10;
        MeshRenderer globe = Place(new MeshRenderer { Mesh = Shapes.Sphere });
        globe.SceneObject.Add<MeshDeformer>();
        NoiseDeformer noise = globe.SceneObject.Add(new NoiseDeformer { Amount = 0.05f });
        // The first bend happens before anything is measured, so that setting up the working mesh
        // is not counted.
        Step();

        // Far less than one of its arrays, though every frame bends the whole mesh.
        long idle = BytesOf(() => Step(Frames));
        long bending = BytesOf(() =>
        {
            for (int i = 1; i <= Frames; i++)
            {
                noise.Amount = 0.05f + 0.01f * i;
                Step();
            }
        });
        // A vertex takes 12 bytes, so the limit is a quarter of one position array over all ten
        // frames. The lower end is open because bending may come out below idling.
        Assert.InRange(bending - idle, long.MinValue, Shapes.Sphere.Vertices.Length * 12 / 4);

        foreach (float amount in (float[])[0.2f, 0])
        {
            int version = globe.Mesh!.Version;
            noise.Amount = amount;
            Step();

            // The expected mesh is bent straight from the untouched sphere, so a bend built on the
            // previous one would differ.
            Mesh fresh = new() { Vertices = [.. Shapes.Sphere.Vertices.Select(noise.Move)], SubMeshes = Shapes.Sphere.SubMeshes };
            fresh.RecalculateNormals();
            Assert.True(globe.Mesh.Version > version);
            Assert.Equal(fresh.Vertices, globe.Mesh.Vertices);
            Assert.Equal(fresh.Normals, globe.Mesh.Normals);
            Assert.Equal(fresh.Bounds, globe.Mesh.Bounds);
        }
    }

    static long BytesOf(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static Transform[] Children(Component parent, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new SceneObject("Child", parent.Transform).Transform)];
}
