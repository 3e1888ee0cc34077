namespace MosaicRoll.App;

/// <summary>The few shapes that the game needs beyond the basic ones.</summary>
static class Meshes
{
    const int RoundSteps = 72;

    // Built with plain loops: each query over vectors and colours would be compiled for them at its first use, which
    // these, made for the first level, would hold up by some 60 ms.

    /// <summary>
    /// The tops of a picture's tiles, one for each pixel that is not wholly clear, laid <paramref name="spacing"/> apart
    /// from the middle of pixel (0, 0) at the origin. Rows of tiles that line up make one rectangle, and texture points
    /// count tiles, so that a picture of one tile that repeats shades each of them alike.
    /// </summary>
    public static Mesh TileFloor(Texture picture, float spacing)
    {
        List<(int Left, int Right, int Bottom, int Top)> blocks = [];

        // The block that a run of tiles starting in each column of the row below belongs to, if any.
        var (below, here) = (new int[picture.Width], new int[picture.Width]);
        Array.Fill(below, -1);
        for (int y = 0; y < picture.Height; y++)
        {
            Array.Fill(here, -1);
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture[x, y].A == 0)
                    continue;

                int left = x;
                while (x + 1 < picture.Width && picture[x + 1, y].A != 0)
                    x++;
                int block = below[left];
                if (block >= 0 && blocks[block].Right == x)
                    blocks[block] = blocks[block] with { Top = y };
                else
                {
                    block = blocks.Count;
                    blocks.Add((left, x, y, y));
                }
                here[left] = block;
            }
            (below, here) = (here, below);
        }

        Vector3[] corners = Shapes.Plane.Vertices;
        int[] cornerTriangles = Shapes.Plane.Triangles;
        var (vertices, uvs) = (new Vector3[blocks.Count * corners.Length], new Vector2[blocks.Count * corners.Length]);
        int[] triangles = new int[blocks.Count * cornerTriangles.Length];
        for (int b = 0; b < blocks.Count; b++)
        {
            var (left, right, bottom, top) = blocks[b];
            for (int i = 0; i < corners.Length; i++)
            {
                // The plane's corners are half a unit out from its middle, and a block's edges half a tile out from its tiles'.
                var uv = new Vector2(corners[i].X < 0 ? left : right + 1, corners[i].Z < 0 ? bottom : top + 1);
                (vertices[b * corners.Length + i], uvs[b * corners.Length + i]) = (new Vector3(uv.X - 0.5f, 0, uv.Y - 0.5f) * spacing, uv);
            }
            for (int i = 0; i < cornerTriangles.Length; i++)
                triangles[b * cornerTriangles.Length + i] = b * corners.Length + cornerTriangles[i];
        }
        Mesh floor = Level(vertices, triangles);
        floor.Uvs = uvs;
        return floor;
    }

    /// <summary>One tile shaded from corner to corner, to tell it from its neighbours, as a picture that repeats.</summary>
    public static Texture TileShading()
    {
        const int Side = 128;
        return new(Side, Side, (x, y) =>
        {
            var (across, along) = ((x + 0.5f) / Side - 0.5f, (y + 0.5f) / Side - 0.5f);
            return Color.Lerp(Color.Black, Color.White, 0.91f + 0.11f * along - 0.07f * across);
        })
        { Name = "Tile shading", Filter = TextureFilter.Point, Repeats = true };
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
