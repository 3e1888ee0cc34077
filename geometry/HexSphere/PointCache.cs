namespace Quorvel.HexSphere;

/// <summary>Distinct points in the order they came, filed by unit cube so that a search looks at only a few of them.</summary>
public sealed class PointCache
{
    /// <summary>Twice the distance that counts, so that rounding cannot hide a point just over a cube's border.</summary>
    static readonly Vector3 Reach = new(2 * Point.PointComparisonAccuracy);

    readonly List<Point> points = [];
    readonly Dictionary<Int3, List<int>> cubes = [];

    public IReadOnlyList<Point> Points => points;

    /// <summary>The earliest point that overlaps this one; if there is none, the point itself, which is then kept.</summary>
    public Point FindOrAdd(Point point)
    {
        int earliest = points.Count;
        foreach (int index in Near(point.Position))
        {
            if (index < earliest && Point.IsOverlapping(points[index], point))
                earliest = index;
        }

        if (earliest == points.Count)
        {
            Int3 cube = CubeOf(point.Position);
            cubes.TryAdd(cube, []);
            cubes[cube].Add(earliest);
            points.Add(point);
        }
        return points[earliest];
    }

    static Int3 CubeOf(Vector3 at) => new((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z));

    IEnumerable<int> Near(Vector3 position)
    {
        Int3 low = CubeOf(position - Reach), high = CubeOf(position + Reach);
        return from x in Enumerable.Range(low.X, high.X - low.X + 1)
               from y in Enumerable.Range(low.Y, high.Y - low.Y + 1)
               from z in Enumerable.Range(low.Z, high.Z - low.Z + 1)
               from index in cubes.GetValueOrDefault(new(x, y, z)) ?? []
               select index;
    }
}
