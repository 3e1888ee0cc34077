using System.Globalization;

namespace Quorvel.HexSphere;

/// <summary>A grid point or a tile corner of a hex sphere. Two points are the same point when their ids are equal.</summary>
public sealed class Point(Vector3 position, string id, List<Face> faces)
{
    /// <summary>How far apart, along each axis, two points can be and still overlap.</summary>
    public const float PointComparisonAccuracy = 1e-4f;

    /// <summary>The id that the next new point takes.</summary>
    public static int IDList;

    readonly string _id = id;
    readonly Vector3 _position = position;
    readonly List<Face> _faces = faces;

    /// <summary>A point with a new id and no faces.</summary>
    public Point(Vector3 position) : this(position, IDList++.ToString(CultureInfo.InvariantCulture), []) { }

    public Vector3 Position => _position;

    public string ID => _id;

    public List<Face> Faces => _faces;

    public static bool IsOverlapping(Point a, Point b) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(a.Position - b.Position), new(PointComparisonAccuracy));

    public void AssignFace(Face face) => _faces.Add(face);

    /// <summary>
    /// This point, then <paramref name="count"/> even steps of which the last is on the target, then the target itself.
    /// </summary>
    public List<Point> Subdivide(Point target, int count, Func<Point, Point> findDuplicatePointIfExists)
    {
        List<Point> points = [this];
        for (int i = 1; i <= count; i++)
        {
            float t = (float)i / count;
            points.Add(findDuplicatePointIfExists(new(Position * (1 - t) + target.Position * t)));
        }
        points.Add(target);
        return points;
    }

    /// <summary>The same point, moved to <paramref name="radius"/> × <paramref name="t"/> from the origin.</summary>
    public Point ProjectToSphere(float radius, float t) => new(Position * (radius / Position.Length()) * t, ID, Faces);

    /// <summary>The faces in the order of a walk round this point. They must close round it.</summary>
    public List<Face> GetOrderedFaces()
    {
        if (_faces.Count == 0)
            return _faces;

        List<Face> ordered = [_faces[0]];
        while (ordered.Count < _faces.Count)
            ordered.Add(_faces.First(face => !ordered.Exists(seen => seen.ID == face.ID) && face.IsAdjacentToFace(ordered[^1])));
        return ordered;
    }

    public override string ToString() => FormattableString.Invariant($"{Position.X},{Position.Y},{Position.Z}");

    public string ToJson() =>
        FormattableString.Invariant($$"""{"x":{{Position.X}},"y":{{Position.Y}},"z":{{Position.Z}}, "guid":"{{ID}}"}""");
}
