namespace Quorvel.HexSphere;

/// <summary>Builds a sphere of hexagons and twelve pentagons: one tile round each point of a subdivided icosahedron.</summary>
public sealed class HexSphere
{
    /// <summary>
    /// The half sides of the icosahedron's three rectangles. They are not quite in the golden ratio, so it is a little uneven.
    /// </summary>
    const float Short = 100, Long = 157.07964f;

    static readonly Vector3[] Corners =
    [
        new(Short, Long, 0), new(-Short, Long, 0), new(Short, -Long, 0), new(-Short, -Long, 0),
        new(0, Short, Long), new(0, -Short, Long), new(0, Short, -Long), new(0, -Short, -Long),
        new(Long, 0, Short), new(-Long, 0, Short), new(Long, 0, -Short), new(-Long, 0, -Short),
    ];

    static readonly (int A, int B, int C)[] Sides =
    [
        (0, 1, 4), (1, 9, 4), (4, 9, 5), (5, 9, 3), (2, 3, 7), (3, 2, 5), (7, 10, 2), (0, 8, 10), (0, 4, 8), (8, 2, 10),
        (8, 4, 5), (8, 5, 2), (1, 0, 6), (3, 9, 11), (6, 10, 7), (3, 11, 7), (11, 6, 7), (6, 0, 10), (11, 1, 6), (9, 1, 11),
    ];

    float _radius;
    int _divisions;
    float _hexSize;
    MeshDetails? _meshDetails;
    readonly List<Tile> _tiles = [];
    PointCache _points = new();
    List<Face> _icosahedronFaces = [];

    public List<Tile> Tiles => _tiles;

    /// <summary>Null until the first build. Tiles share no vertices.</summary>
    public MeshDetails? MeshDetails => _meshDetails;

    /// <summary>
    /// Builds 10 × <paramref name="divisions"/>² + 2 tiles, with their corners at half the radius from the origin.
    /// </summary>
    public void HexSphereBuild(float radius, int divisions, float hexSize)
    {
        if (divisions < 1)
            throw new ArgumentOutOfRangeException(nameof(divisions), divisions, "A hex sphere needs at least 1 division.");

        Point.IDList = 0;
        (_radius, _divisions, _hexSize) = (radius, divisions, hexSize);
        _tiles.Clear();
        _points = new();
        _icosahedronFaces = ConstructIcosahedron();
        SubdivideIcosahedron();
        ConstructTiles();
        DebugLog.Info("Non mesh details");
        _meshDetails = StoreMeshDetails();
        DebugLog.Info($"{_icosahedronFaces.Count}");
    }

    /// <summary>Notes in the log that the mesh was handed over.</summary>
    public void ReleaseMesh() => DebugLog.Info("release");

    List<Face> ConstructIcosahedron()
    {
        Point[] corners = Array.ConvertAll(Corners, position => CachePoint(new(position)));
        return [.. Sides.Select(side => new Face(corners[side.A], corners[side.B], corners[side.C], trackFaceInPoints: false))];
    }

    Point CachePoint(Point point) => _points.FindOrAdd(point);

    void SubdivideIcosahedron()
    {
        foreach (Face side in _icosahedronFaces)
        {
            Point apex = side.Points[0];
            List<Point> left = apex.Subdivide(side.Points[1], _divisions, CachePoint);
            List<Point> right = apex.Subdivide(side.Points[2], _divisions, CachePoint);
            List<Point> above = [apex];
            for (int i = 1; i <= _divisions; i++)
            {
                List<Point> row = left[i].Subdivide(right[i], i, CachePoint);
                for (int j = 0; j < i; j++)
                {
                    // The grid's faces are kept by their corners alone.
                    _ = new Face(above[j], row[j], row[j + 1], trackFaceInPoints: true);
                    if (j > 0)
                        _ = new Face(above[j - 1], above[j], row[j], trackFaceInPoints: true);
                }
                above = row;
            }
        }
    }

    void ConstructTiles()
    {
        foreach (Point point in _points.Points)
        {
            var tile = new Tile();
            tile.Build(point, _radius, _hexSize);
            _tiles.Add(tile);
        }
        foreach (Tile tile in _tiles)
            tile.ResolveNeighbourTiles(_tiles);
    }

    MeshDetails StoreMeshDetails()
    {
        List<Point> corners = [.. _tiles.SelectMany(tile => tile.Points)];
        Dictionary<string, int> indexOf = corners.Index().ToDictionary(entry => entry.Item.ID, entry => entry.Index);
        return new(
            corners.ConvertAll(corner => corner.Position),
            [.. _tiles.SelectMany(tile => tile.Faces).SelectMany(face => face.Points).Select(corner => indexOf[corner.ID])]);
    }
}
