using MosaicRoll.App;

namespace MosaicRoll.Tests.Platform;

public sealed class ShapesTests
{
    public static TheoryData<string> Solids => ["Cube", "Sphere", "Half cube"];

    [Fact]
    public void A_sheet_is_cut_into_two_triangles_a_cell_row_by_row()
    {
        Assert.Equal([0, 3, 4, 0, 4, 1, 1, 4, 5, 1, 5, 2, 3, 6, 7, 3, 7, 4, 4, 7, 8, 4, 8, 5], Shapes.SheetTriangles(3, 3));
        Assert.Empty(Shapes.SheetTriangles(5, 1));
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_triangle_of_a_solid_faces_out_and_every_corner_has_its_face_normal(string name)
    {
        Mesh solid = name switch
        {
            "Cube" => Shapes.NewCube(2),
            "Sphere" => Shapes.Sphere,
            _ => Shapes.Squares(name, 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        };

        int[] triangles = solid.Triangles;
        Assert.Equal(solid.Vertices.Length, solid.Normals.Length);
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (solid.Vertices[triangles[i]], solid.Vertices[triangles[i + 1]], solid.Vertices[triangles[i + 2]]);
            Vector3 facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() < 1e-12f)
                continue; // The sphere's poles are cut into triangles with no area.
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3) > 0, $"Triangle {i / 3} of {name} faces in.");
            for (int corner = i; corner < i + 3; corner++)
                Assert.True(Vector3.Dot(facing, solid.Normals[triangles[corner]]) > 0, $"A corner of triangle {i / 3} of {name} faces in.");
        }
        Assert.Equal(name == "Cube", solid.IsCube);
        Assert.Equal(name == "Cube" ? new Vector3(2) : new Vector3(1), solid.Bounds.Size, new Vector3Comparer());
    }

    [Fact]
    public void The_level_shapes_face_up_and_a_floor_alternates_its_colours_square_by_square()
    {
        Mesh floor = Meshes.Chequers(new(-3, -2, 6, 4), 2, Color.White, Color.Black);
        Mesh[] level = [Meshes.TileTop(1), floor, Meshes.Ring(1, 2), Meshes.Ring(0, 2), Meshes.Heap(2, 1)];

        foreach (Mesh mesh in level)
        {
            int[] triangles = mesh.Triangles;
            Assert.NotEmpty(triangles);
            for (int i = 0; i < triangles.Length; i += 3)
            {
                var (a, b, c) = (mesh.Vertices[triangles[i]], mesh.Vertices[triangles[i + 1]], mesh.Vertices[triangles[i + 2]]);
                Vector3 facing = Vector3.Cross(b - a, c - a);
                Assert.True(facing.LengthSquared() < 1e-12f || facing.Y > 0, $"A triangle of {mesh.Name} faces down.");
            }
        }
        Assert.Equal(new Vector3(6, 0, 4), floor.Bounds.Size);
        Assert.Equal([Color.White, Color.Black, Color.White, Color.Black, Color.White, Color.Black],
            floor.Colors.Where((_, vertex) => vertex % 4 == 0).Take(3).Concat(floor.Colors.Where((_, vertex) => vertex % 4 == 0).Skip(3).Take(3)));
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-5f;

        public int GetHashCode(Vector3 value) => 0;
    }
}
