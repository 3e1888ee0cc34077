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
        Vector3[] corners = cube.Vertices;
        for (int i = 0; i < corners.Length; i++)
            corners[i] *= width;
        cube.Vertices = corners;
        cube.IsCube = true;
        return cube;
    }

    // The shapes are built with plain loops. Queries over vectors would each be compiled for them at their first use,
    // which these, made as the first frame is drawn, would hold up by some 45 ms.

    /// <summary>The triangles of a sheet of vertices stored row by row, facing a viewer who sees the rows go upwards.</summary>
    public static int[] SheetTriangles(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        int[] triangles = new int[6 * (rows - 1) * (columns - 1)];
        int at = 0;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int column = 0; column < columns - 1; column++)
            {
                int corner = row * columns + column;
                (triangles[at], triangles[at + 1], triangles[at + 2]) = (corner, corner + columns, corner + columns + 1);
                (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (corner, corner + columns + 1, corner + 1);
                at += 6;
            }
        }
        return triangles;
    }

    /// <summary>One unit square facing along each normal, that far from the origin.</summary>
    public static Mesh Squares(string name, float fromCenter, params Vector3[] normals)
    {
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
        int[] square = SheetTriangles(2, 2);
        var (vertices, facing, uvs) = (new Vector3[4 * normals.Length], new Vector3[4 * normals.Length], new Vector2[4 * normals.Length]);
        int[] triangles = new int[square.Length * normals.Length];
        for (int face = 0; face < normals.Length; face++)
        {
            Vector3 normal = normals[face], up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ, across = Vector3.Cross(normal, up);
            for (int i = 0; i < corners.Length; i++)
            {
                Vector2 offset = corners[i] - new Vector2(0.5f);
                int vertex = face * corners.Length + i;
                (vertices[vertex], facing[vertex], uvs[vertex]) = (normal * fromCenter + across * offset.X + up * offset.Y, normal, corners[i]);
            }
            for (int i = 0; i < square.Length; i++)
                triangles[face * square.Length + i] = face * corners.Length + square[i];
        }
        return new Mesh { Name = name, Vertices = vertices, Normals = facing, Uvs = uvs, Triangles = triangles };
    }

    static Mesh Globe(int meridians, int bands)
    {
        var (uvs, normals, vertices) = (new Vector2[(bands + 1) * (meridians + 1)], new Vector3[(bands + 1) * (meridians + 1)], new Vector3[(bands + 1) * (meridians + 1)]);
        for (int band = 0, at = 0; band <= bands; band++)
        {
            for (int meridian = 0; meridian <= meridians; meridian++, at++)
            {
                uvs[at] = new(meridian / (float)meridians, band / (float)bands);
                normals[at] = Quaternion.FromEuler(new(90 - 180 * uvs[at].Y, -360 * uvs[at].X, 0)) * Vector3.UnitZ;
                vertices[at] = normals[at] / 2;
            }
        }
        return new Mesh
        {
            Name = nameof(Sphere),
            Vertices = vertices,
            Normals = normals,
            Uvs = uvs,
            Triangles = SheetTriangles(meridians + 1, bands + 1),
        };
    }
}
