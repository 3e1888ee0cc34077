namespace Quorvel.HexSphere;

/// <summary>A hexagon or pentagon of a hex sphere, built round one grid point.</summary>
public sealed class Tile
{
    const float SmallestSize = 0.01f;

    /// <summary>Corners end up at this share of the radius that the sphere is built with.</summary>
    const float SurfaceShare = 0.5f;

    /// <summary>The mean of the corners, which is a little under the surface.</summary>
    public Vector3 Centroid;

    public string myCenterId = "";
    public int edgeCount;

    Point _center = null!;
    List<string> _neighbourIds = [];
    float _radius, _size;
    List<Face> _faces = [];
    List<Point> _points = [], _neighbourCenters = [];
    readonly List<Tile> _neighbours = [];

    /// <summary>The grid point. It stays on the icosahedron, far outside the sphere.</summary>
    public Point Center => _center;

    /// <summary>The corners, in order round the tile.</summary>
    public List<Point> Points => _points;

    public List<Face> Faces => _faces;

    /// <summary>Never filled by the build: see <see cref="NeighbourIds"/>.</summary>
    public List<Tile> Neighbours => _neighbours;

    /// <summary>The <see cref="myCenterId"/> of each tile next to this one.</summary>
    public List<string> NeighbourIds => _neighbourIds;

    /// <summary>At size 1 the tile touches its neighbours; smaller ones leave gaps.</summary>
    public void Build(Point center, float radius, float size)
    {
        (_center, _radius, _size) = (center, radius, Math.Clamp(size, SmallestSize, 1));
        List<Face> around = center.GetOrderedFaces();
        StoreNeighbourCenters(around);
        BuildFaces(around);
        edgeCount = _points.Count;
        myCenterId = center.ID;
        Centroid = CommonQuorvel.Centroid([.. _points.Select(corner => corner.Position)]);
    }

    /// <summary>Fills <see cref="NeighbourIds"/>. The grid points already tell them, so the list is not searched.</summary>
    public void ResolveNeighbourTiles(List<Tile> allTiles) => _neighbourIds = _neighbourCenters.ConvertAll(point => point.ID);

    void StoreNeighbourCenters(List<Face> around) =>
        _neighbourCenters = [.. around.SelectMany(face => face.GetOtherPoints(_center)).DistinctBy(point => point.ID)];

    void BuildFaces(List<Face> around)
    {
        Vector3 middle = _center.Position;
        _points = around.ConvertAll(face =>
            new Point(middle + (face.GetCenter().Position - middle) * _size).ProjectToSphere(_radius, SurfaceShare));
        _faces = [];
        for (int i = 2; i < _points.Count; i++)
            _faces.Add(new(_points[0], _points[i - 1], _points[i], trackFaceInPoints: true));
    }
}
