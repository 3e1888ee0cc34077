namespace MosaicRoll.App;

/// <summary>The few shapes that the game needs beyond the basic ones.</summary>
static class Meshes
{
    const int RoundSteps = 72;

    // Built with plain loops: each query over vectors and colours would be compiled for them at its first use, which
    // these, made for the first level, would hold up by some 60 ms.

    /// <summary>The top of a cube, as the rest would be buried, shaded from corner to corner to tell it from its neighbours.</summary>
    public static Mesh TileTop(float width)
    {
        Vector3[] corners = Shapes.Plane.Vertices;
        var (vertices, colors) = (new Vector3[corners.Length], new Color[corners.Length]);
        for (int i = 0; i < corners.Length; i++)
        {
            vertices[i] = corners[i] * width + new Vector3(0, 0.5f, 0);
            colors[i] = Color.Lerp(Color.Black, Color.White, 0.91f + 0.11f * corners[i].Z - 0.07f * corners[i].X);
        }
        Mesh top = Level(vertices, Shapes.Plane.Triangles);
        top.Colors = colors;
        return top;
    }

    /// <summary>A level rectangle of squares in two colours, about <paramref name="square"/> wide.</summary>
    public static Mesh Chequers(Rect area, float square, Color even, Color odd)
    {
        int columns = (int)MathF.Round(area.Width / square), rows = (int)MathF.Round(area.Height / square);
        Vector3 size = new(area.Width / columns, 0, area.Height / rows), first = new Vector3(area.X, 0, area.Y) + size / 2;
        Vector3[] corners = Shapes.Plane.Vertices;
        int[] cellTriangles = Shapes.Plane.Triangles;
        var (vertices, colors) = (new Vector3[rows * columns * corners.Length], new Color[rows * columns * corners.Length]);
        int[] triangles = new int[rows * columns * cellTriangles.Length];
        for (int row = 0, cell = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++, cell++)
            {
                Color color = (column + row) % 2 == 0 ? even : odd;
                for (int i = 0; i < corners.Length; i++)
                {
                    int vertex = cell * corners.Length + i;
                    (vertices[vertex], colors[vertex]) = (first + (new Vector3(column, 0, row) + corners[i]) * size, color);
                }
                for (int i = 0; i < cellTriangles.Length; i++)
                    triangles[cell * cellTriangles.Length + i] = cell * corners.Length + cellTriangles[i];
            }
        }
        Mesh floor = Level(vertices, triangles);
        floor.Colors = colors;
        return floor;
    }

    /// <summary>A level ring about the origin; a disc if it has no hole.</summary>
    public static Mesh Ring(float inner, float outer) =>
        Level(Turned([new(outer, 0), new(inner, 0)]), Shapes.SheetTriangles(RoundSteps + 1, 2));

    /// <summary>A round heap whose foot dips just under the ground.</summary>
    public static Mesh Heap(float radius, float height)
    {
        const int Bands = 8;
        var outline = new Vector2[Bands + 1];
        for (int band = 0; band <= Bands; band++)
        {
            float share = 1 - band / (float)Bands;
            outline[band] = new(radius * share, height * MathF.Cos(share * MathF.PI / 2) - 0.05f);
        }
        var heap = new Mesh { Vertices = Turned(outline), Triangles = Shapes.SheetTriangles(RoundSteps + 1, outline.Length) };
        heap.RecalculateNormals();
        return heap;
    }

    /// <summary>Turns an outline of radii and heights, outermost first, once round the y axis.</summary>
    static Vector3[] Turned(Vector2[] outline)
    {
        var turned = new Vector3[outline.Length * (RoundSteps + 1)];
        for (int point = 0, at = 0; point < outline.Length; point++)
        {
            for (int step = 0; step <= RoundSteps; step++, at++)
            {
                float angle = MathF.Tau * (step % RoundSteps) / RoundSteps;
                turned[at] = new(outline[point].X * MathF.Cos(angle), outline[point].Y, outline[point].X * MathF.Sin(angle));
            }
        }
        return turned;
    }

    static Mesh Level(Vector3[] vertices, int[] triangles)
    {
        var up = new Vector3[vertices.Length];
        for (int i = 0; i < up.Length; i++)
            up[i] = Vector3.UnitY;
        return new() { Vertices = vertices, Normals = up, Triangles = triangles };
    }
}
