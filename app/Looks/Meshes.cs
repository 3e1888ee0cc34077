namespace MosaicRoll.App;

/// <summary>The few shapes that the game needs beyond the basic ones.</summary>
static class Meshes
{
    const int RoundSteps = 72;

    /// <summary>The top of a cube, as the rest would be buried, shaded from corner to corner to tell it from its neighbours.</summary>
    public static Mesh TileTop(float width)
    {
        Vector3[] corners = Shapes.Plane.Vertices;
        Mesh top = Level([.. corners.Select(corner => corner * width + new Vector3(0, 0.5f, 0))], Shapes.Plane.Triangles);
        top.Colors = [.. corners.Select(corner => Color.Lerp(Color.Black, Color.White, 0.91f + 0.11f * corner.Z - 0.07f * corner.X))];
        return top;
    }

    /// <summary>A level rectangle of squares in two colours, about <paramref name="square"/> wide.</summary>
    public static Mesh Chequers(Rect area, float square, Color even, Color odd)
    {
        int columns = (int)MathF.Round(area.Width / square), rows = (int)MathF.Round(area.Height / square);
        Vector3 size = new(area.Width / columns, 0, area.Height / rows), first = new Vector3(area.X, 0, area.Y) + size / 2;
        Vector3[] corners = Shapes.Plane.Vertices;
        var cells = (from row in Enumerable.Range(0, rows) from column in Enumerable.Range(0, columns) select (column, row)).ToArray();

        Mesh floor = Level(
            [.. from cell in cells from corner in corners select first + (new Vector3(cell.column, 0, cell.row) + corner) * size],
            [.. cells.SelectMany((_, cell) => Shapes.Plane.Triangles.Select(index => cell * corners.Length + index))]);
        floor.Colors = [.. from cell in cells from corner in corners select (cell.column + cell.row) % 2 == 0 ? even : odd];
        return floor;
    }

    /// <summary>A level ring about the origin; a disc if it has no hole.</summary>
    public static Mesh Ring(float inner, float outer) =>
        Level(Turned([new(outer, 0), new(inner, 0)]), Shapes.SheetTriangles(RoundSteps + 1, 2));

    /// <summary>A round heap whose foot dips just under the ground.</summary>
    public static Mesh Heap(float radius, float height)
    {
        const int Bands = 8;
        Vector2[] outline =
        [
            .. Enumerable.Range(0, Bands + 1).Select(band => 1 - band / (float)Bands)
                .Select(share => new Vector2(radius * share, height * MathF.Cos(share * MathF.PI / 2) - 0.05f)),
        ];
        var heap = new Mesh { Vertices = Turned(outline), Triangles = Shapes.SheetTriangles(RoundSteps + 1, outline.Length) };
        heap.RecalculateNormals();
        return heap;
    }

    /// <summary>Turns an outline of radii and heights, outermost first, once round the y axis.</summary>
    static Vector3[] Turned(Vector2[] outline) =>
    [
        .. from point in outline
           from step in Enumerable.Range(0, RoundSteps + 1)
           let angle = MathF.Tau * (step % RoundSteps) / RoundSteps
           select new Vector3(point.X * MathF.Cos(angle), point.Y, point.X * MathF.Sin(angle)),
    ];

    static Mesh Level(Vector3[] vertices, int[] triangles) =>
        new() { Vertices = vertices, Normals = Array.ConvertAll(vertices, _ => Vector3.UnitY), Triangles = triangles };
}
