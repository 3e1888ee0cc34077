/*
 * Checks that EditMeshSave stores the data of a mesh on a template and that a copy builds its own
 * mesh from it. TemplateShowing prepares the template in edit mode, MeshSave takes the snapshot,
 * and Instantiate brings the copy to life with renderer and collider filled.
 */
using Quorvel.Tools;

namespace MosaicRoll.Tests.Geometry;

public sealed class MeshSnapshotTests : SceneTest
{
    [Fact]
    public void A_copy_of_the_template_rebuilds_the_mesh_as_it_was_saved_and_collides_with_it()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 0, 4), new(4, 0, 0)],
            Normals = [Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ],
            SubMeshes = [new([0, 1, 2]), new([2, 1], MeshTopology.Lines)],
        };
        // Writing the channel number into x makes channels that were swapped or dropped show up.
        for (int channel = 0; channel < Mesh.UvChannels; channel++)
            mesh.SetUvs(channel, [new(channel, 0), new(channel, 1), new(channel, 2)]);
        EditMeshSave template = TemplateShowing(mesh);

        // The source is altered right after saving, so the old vertex and index found in the copy
        // prove that the snapshot holds its own data.
        template.MeshSave();
        (mesh.Vertices[1], mesh.SubMeshes[1].Indices[0]) = (default, 0);
        EditMeshSave copy = template.Instantiate();

        Mesh rebuilt = copy.meshFilter.Mesh!;
        Assert.Equal(new(0, 0, 4), rebuilt.Vertices[1]);
        Assert.Equal(mesh.Normals, rebuilt.Normals);
        Assert.Equal([MeshTopology.Triangles, MeshTopology.Lines], rebuilt.SubMeshes.Select(part => part.Topology));
        Assert.Equal([[0, 1, 2], [2, 1]], rebuilt.SubMeshes.Select(part => part.Indices));
        Assert.All(Enumerable.Range(0, Mesh.UvChannels), channel => Assert.Equal(mesh.GetUvs(channel), rebuilt.GetUvs(channel)));
        Assert.Same(rebuilt, copy.meshCollider!.Mesh);
        // The ray meets the plane at (1, 0, 1), inside the triangle with legs of 4, so it hits
        // only if the collider uses the rebuilt mesh.
        Assert.NotNull(Physics.Raycast(new(new(1, 1, 1), -Vector3.UnitY), 2, LayerMask.All));
    }

    [Fact]
    public void Without_a_snapshot_the_mesh_and_the_collider_are_left_alone()
    {
        EditMeshSave template = TemplateShowing(null);
        // Saving with no mesh must not throw, and it leaves nothing that could overwrite the cube
        // set next.
        template.MeshSave();
        template.meshFilter.Mesh = Shapes.Cube;

        EditMeshSave copy = template.Instantiate();

        Assert.Same(Shapes.Cube, copy.meshFilter.Mesh);
        Assert.Null(copy.meshCollider!.Mesh);
    }

    static EditMeshSave TemplateShowing(Mesh? mesh)
    {
        using IDisposable editing = Engine.BeginEditing();
        var template = SceneObject.NewTemplate("Rock");
        template.Add(new MeshRenderer { Mesh = mesh });
        template.Add<MeshCollider>();
        EditMeshSave snapshot = template.Add<EditMeshSave>();
        // Runs once the renderer and the collider are on the object, since the tests go on to use
        // the snapshot's references to both.
        snapshot.ApplyDefaults();
        return snapshot;
    }
}
