namespace MosaicRoll.Platform;

/// <summary>Shared meshes of the basic shapes, each one unit across and centred on the origin.</summary>
public static class Shapes
{
    /// <summary>A cube whose every face shows the whole texture.</summary>
    public static Mesh Cube { get; } = NewCube(1);

    /// <summary>An upright square that faces the viewer, along -z.</summary>
    public static Mesh Quad { get; } = Squares(nameof(Quad), 0, -Vector3.UnitZ);

    /// <summary>A level square that faces up.</summary>
    public static Mesh Plane { get; } = Squares(nameof(Plane), 0, Vector3.UnitY);

    /// <summary>A sphere with its texture wrapped round it like a map round a globe.</summary>
    public static Mesh Sphere { get; } = Globe(meridians: 32, bands: 16);

    /// <summary>A cube of any width.</summary>
    public static Mesh NewCube(float width)
    {
        Mesh cube = Squares(
            nameof(Cube), 0.5f, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ);
        cube.Vertices = Array.ConvertAll(cube.Vertices, corner => corner * width);
        cube.IsCube = true;
        return cube;
    }

    /// <summary>The triangles of a sheet of vertices stored row by row, facing a viewer who sees the rows go upwards.</summary>
    public static int[] SheetTriangles(int columns, int rows) =>
    [
        .. from row in Enumerable.Range(0, rows - 1)
           from column in Enumerable.Range(0, columns - 1)
           from step in new[] { 0, columns, columns + 1, 0, columns + 1, 1 }
           select row * columns + column + step,
    ];

    /// <summary>One unit square facing along each normal, that far from the origin.</summary>
    public static Mesh Squares(string name, float fromCenter, params Vector3[] normals)
    {
        Vector2[] corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        return new Mesh
        {
            Name = name,
            Vertices = [.. normals.SelectMany(normal => corners.Select(corner => Corner(normal, corner - new Vector2(0.5f))))],
            Normals = [.. normals.SelectMany(normal => corners.Select(_ => normal))],
            Uvs = [.. normals.SelectMany(_ => corners)],
            Triangles = [.. normals.SelectMany((_, face) => SheetTriangles(2, 2).Select(index => face * corners.Length + index))],
        };

        Vector3 Corner(Vector3 normal, Vector2 offset)
        {
            Vector3 up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            return normal * fromCenter + Vector3.Cross(normal, up) * offset.X + up * offset.Y;
        }
    }

    static Mesh Globe(int meridians, int bands)
    {
        Vector2[] uvs =
        [
            .. from band in Enumerable.Range(0, bands + 1)
               from meridian in Enumerable.Range(0, meridians + 1)
               select new Vector2(meridian / (float)meridians, band / (float)bands),
        ];
        Vector3[] normals = Array.ConvertAll(uvs, uv => Quaternion.FromEuler(new(90 - 180 * uv.Y, -360 * uv.X, 0)) * Vector3.UnitZ);
        return new Mesh
        {
            Name = nameof(Sphere),
            Vertices = Array.ConvertAll(normals, normal => normal / 2),
            Normals = normals,
            Uvs = uvs,
            Triangles = SheetTriangles(meridians + 1, bands + 1),
        };
    }
}
