namespace Quorvel.HexSphere;

/// <summary>A triangle of a hex sphere, its corners ordered so that it faces away from the origin.</summary>
public sealed class Face
{
    readonly string _id = Guid.NewGuid().ToString();
    readonly List<Point> _points;

    public Face(Point point1, Point point2, Point point3, bool trackFaceInPoints)
    {
        // On a very small sphere a whole unit inwards would come out on the far side, and so pass for outwards.
        Vector3 center = CenterOf(point1, point2, point3);
        Vector3 step = GetNormal(point1, point2, point3) * Math.Min(center.Length(), 1);
        _points = IsNormalPointingAwayFromOrigin(center, step) ? [point1, point2, point3] : [point1, point3, point2];
        if (!trackFaceInPoints)
            return;

        foreach (Point corner in _points)
            corner.AssignFace(this);
    }

    public string ID => _id;

    public List<Point> Points => _points;

    public static Vector3 GetNormal(Point point1, Point point2, Point point3) =>
        Vector3.Normalize(Vector3.Cross(point2.Position - point1.Position, point3.Position - point1.Position));

    public static bool IsNormalPointingAwayFromOrigin(Vector3 surface, Vector3 normal) =>
        surface.Length() < (surface + normal).Length();

    public bool IsPointPartOfFace(Point point) => _points.Exists(corner => corner.ID == point.ID);

    /// <summary>The two corners besides this one.</summary>
    public List<Point> GetOtherPoints(Point point) => IsPointPartOfFace(point)
        ? _points.FindAll(corner => corner.ID != point.ID)
        : throw new ArgumentException("Given point must be one of the points on the face!");

    /// <summary>Whether the two faces share exactly one edge.</summary>
    public bool IsAdjacentToFace(Face face) => _points.Where(face.IsPointPartOfFace).DistinctBy(corner => corner.ID).Count() == 2;

    public Point GetCenter() => new(CenterOf(_points[0], _points[1], _points[2]));

    static Vector3 CenterOf(Point a, Point b, Point c) => (a.Position + b.Position + c.Position) / 3;
}
