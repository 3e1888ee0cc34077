namespace MosaicRoll.Tests.Platform;

public sealed class LayoutTests : SceneTest
{
    [Fact]
    public void A_grid_stacks_centred_layers_until_it_is_switched_off()
    {
        GridLayout grid = Place(new GridLayout { Columns = 3, Rows = 2, CellSize = new(1, 2, 4) }, new(10, 0, 0));
        Transform[] cubes = Children(grid, 7);
        Step();
        AssertNear(new Vector3(9, 1, -2), cubes[0].Position);
        AssertNear(new Vector3(11, 1, 2), cubes[5].Position);

        grid.Enabled = false;
        cubes[0].SetParent(null);
        Step();
        AssertNear(new Vector3(9, 3, -2), cubes[6].Position);
    }

    [Fact]
    public void A_shape_layout_spaces_children_round_its_circle()
    {
        Transform[] children = Children(Place(new ShapeLayout { Radius = 2 }), 4);
        Step();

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
        stretch.Amount = 0;
        box.SceneObject.Add(new NoiseDeformer { Amount = 0.1f });
        Step();

        AssertNear(new Vector3(0.5f, 4, 0.5f), copy.Mesh!.Bounds.Size);
        Assert.InRange(box.Mesh!.Vertices.Zip(Shapes.Cube.Vertices, Vector3.Distance).Max(), 0.05f, 0.18f);
        Assert.Equal(8, box.Mesh.Vertices.Distinct().Count());

        box.Get<MeshDeformer>()!.Enabled = false;
        Assert.Same(Shapes.Cube, box.Mesh);
    }

    static Transform[] Children(Component parent, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new SceneObject("Child", parent.Transform).Transform)];
}
