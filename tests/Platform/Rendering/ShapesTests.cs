/*
 * Checks the vertices, triangles, normals, colours and texture coordinates of generated meshes as
 * plain data, with no scene. Which way a triangle faces is read from the cross product of two of
 * its edges: away from the origin for solids, upwards for level shapes. The tile floor is turned
 * back into rectangles and compared with the picture it came from. The two comparers at the end
 * allow for rounding.
 */
using MosaicRoll.App;

namespace MosaicRoll.Tests.Platform;

public sealed class ShapesTests
{
    public static TheoryData<string> Solids => ["Cube", "Sphere", "Half cube"];

    [Fact]
    public void A_sheet_is_cut_into_two_triangles_a_cell_row_by_row()
    {
        // Points are numbered row by row, three to a row, so the first cell has corners 0, 1, 3
        // and 4 and gives 0, 3, 4 and 0, 4, 1. A single line of points has no cells.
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
            // The length of this product is twice the triangle's area, so a value near zero means
            // the triangle has no direction to check.
            Vector3 facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() < 1e-12f)
                continue; // The sphere's poles are cut into triangles with no area.
            // The solids lie around the origin, so the triangle's middle, taken as a direction,
            // points outwards.
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3) > 0, $"Triangle {i / 3} of {name} faces in.");
            for (int corner = i; corner < i + 3; corner++)
                Assert.True(Vector3.Dot(facing, solid.Normals[triangles[corner]]) > 0, $"A corner of triangle {i / 3} of {name} faces in.");
        }
        // The half cube has the bounds of a unit cube, yet must not pass for one.
        Assert.Equal(name == "Cube", solid.IsCube);
        Assert.Equal(name == "Cube" ? new Vector3(2) : new Vector3(1), solid.Bounds.Size, new Vector3Comparer());
    }

    [Fact]
    public void The_level_shapes_face_up_and_a_floor_alternates_its_colours_square_by_square()
    {
        // An area of 6 by 4 in squares of 2 gives two rows of three squares.
        Mesh floor = Meshes.Chequers(new(-3, -2, 6, 4), 2, Color.White, Color.Black);
        Mesh[] level = [Meshes.TileFloor(new Texture(2, 2, (_, _) => Color.White), 1), floor, Meshes.Ring(1, 2), Meshes.Ring(0, 2), Meshes.Heap(2, 1)];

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
        // Every fourth vertex stands for one square. White, black, white is followed by black,
        // white, black, so neighbours differ across rows as well as along them.
        Assert.Equal([Color.White, Color.Black, Color.White, Color.Black, Color.White, Color.Black],
            floor.Colors.Where((_, vertex) => vertex % 4 == 0).Take(3).Concat(floor.Colors.Where((_, vertex) => vertex % 4 == 0).Skip(3).Take(3)));
    }

    [Fact]
    public void A_tile_floor_covers_each_pixel_that_is_not_clear_once_in_as_few_rectangles_as_its_rows_allow()
    {
        // A ring with a notch in its top row, and a faint pixel that still counts.
        string[] rows = ["##.##", "#...#", "#...#", "####+"];
        var picture = new Texture(5, 4, (x, y) => rows[y][x] switch { '#' => Color.White, '+' => new(1, 1, 1, 0.01f), _ => Color.Clear });
        const float Spacing = 0.52f;
        Mesh floor = Meshes.TileFloor(picture, Spacing);

        List<Rect> blocks = [];
        // Each run of four vertices is read as one rectangle.
        for (int i = 0; i < floor.Vertices.Length; i += 4)
        {
            Vector3[] corners = floor.Vertices[i..(i + 4)];
            Assert.All(corners, corner => Assert.Equal(0, corner.Y));
            // Pixel x is centred on x * Spacing and its texture coordinates run from x to x + 1.
            // Pixel 2, for example, spans 0.78 to 1.30 and maps to 2 to 3.
            for (int c = 0; c < 4; c++)
                Assert.Equal(new Vector2(corners[c].X, corners[c].Z) / Spacing + new Vector2(0.5f), floor.Uvs[i + c], new Vector2Comparer());
            // Any three corners of a rectangle reach both extremes on each axis, so three are
            // enough for either bound.
            var (min, max) = (Vector3.Min(Vector3.Min(corners[0], corners[1]), corners[2]), Vector3.Max(Vector3.Max(corners[1], corners[2]), corners[3]));
            blocks.Add(new(min.X, min.Z, max.X - min.X, max.Z - min.Z));
        }
        for (int y = 0; y < rows.Length; y++)
        {
            // A count of exactly one rules out both gaps and overlaps at the pixel centres.
            for (int x = 0; x < rows[y].Length; x++)
                Assert.Equal(rows[y][x] == '.' ? 0 : 1, blocks.Count(block => block.Contains(new Vector2(x, y) * Spacing)));
        }
        // The rows hold 4, 2, 2 and 5 pixels that are not clear, 13 in all. The area catches
        // rectangles that spill over between the centres.
        Assert.Equal(13 * Spacing * Spacing, blocks.Sum(block => block.Width * block.Height), 1e-4f);

        // The two runs of the notched row, each side, and the last row, which is wider than the sides below it.
        Assert.Equal(5, blocks.Count);
        Assert.Equal(2, Meshes.TileFloor(new Texture(64, 64, (_, _) => Color.White), Spacing).Triangles.Length / 3);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can ensure.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-5f;

        public int GetHashCode(Vector3 value) => 0;
    }
}
