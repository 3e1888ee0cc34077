namespace Quorvel.HexSphere;

/// <summary>
/// Outlines of tiles that lie in the x-z plane. Seen from above, a hexagon is six corners counter-clockwise from the top,
/// and a "cube" is a quadrilateral: four corners counter-clockwise from the top left.
/// </summary>
public static partial class HexHelper
{
    /// <summary>Vertices that agree to this many decimals count as level with each other.</summary>
    const int SortDecimals = 5;

    const float FarthestCorner = 10000;

    /// <summary>The points, moved so that their centroid is the origin.</summary>
    public static Vector3[] HexMoveToGround(Vector3[] points)
    {
        Vector3 center = CommonQuorvel.Centroid(points);
        return Array.ConvertAll(points, point => point - center);
    }

    /// <summary>Takes an outline off a sphere round the origin, and lays it flat at the origin with its outer side up.</summary>
    public static Vector3[] HexMoveToPlane(Vector3[] points)
    {
        Quaternion upright = Quaternion.FromTo(CommonQuorvel.Centroid(points), Vector3.UnitY);
        return Array.ConvertAll(HexMoveToGround(points), point => Flat(upright * point));
    }

    /// <summary>The outline of a mesh that is a pointy-top hexagon when seen from above.</summary>
    public static Vector3[] GetHexFromMesh(Mesh mesh)
    {
        Vector3[] fromTop = [.. mesh.Vertices.Select(Flat).OrderByDescending(v => Rounded(v.Z)).ThenBy(v => Rounded(v.X))];
        Vector3[] fromLeft = [.. fromTop.OrderBy(v => Rounded(v.X))];
        Vector3[] fromRight = [.. fromTop.OrderByDescending(v => Rounded(v.X))];
        return [fromTop[0], fromLeft[0], fromRight[^1], fromTop[^1], fromLeft[^1], fromRight[0]];
    }

    /// <summary>The rectangle round a mesh.</summary>
    public static Vector3[] GetCubeFromMesh(Mesh mesh)
    {
        Vector3[] extremes = GetHexFromMesh(mesh);
        float top = extremes[0].Z, left = extremes[1].X, bottom = extremes[3].Z, right = extremes[4].X;
        return [new(left, 0, top), new(left, 0, bottom), new(right, 0, bottom), new(right, 0, top)];
    }

    /// <summary>The quadrilateral round a hexagon: the bounding rectangle, if the hexagon is regular.</summary>
    public static Vector3[] GetCubeFromHex(Vector3[] hexagons)
    {
        return [Corner(5, 0, 2, 1), Corner(4, 3, 1, 2), Corner(2, 3, 5, 4), Corner(1, 0, 4, 5)];

        // Halfway from the end of a side to where that side, prolonged, meets the slope beyond the tip.
        Vector3 Corner(int slope, int tip, int sideStart, int sideEnd) =>
            (Crossing(hexagons[slope], hexagons[tip], hexagons[sideStart], hexagons[sideEnd]) + hexagons[sideEnd]) / 2;
    }

    /// <summary>The two halves of a hexagon, and the line between them from bottom to top.</summary>
    public static (Vector3[] Left, Vector3[] Right, Vector3 Axis) SplitHexToCube(Vector3[] hex) =>
        (hex[..4], [.. hex[3..], hex[0]], hex[0] - hex[3]);

    /// <summary>
    /// A hexagon that winds as the old one does is restarted at its corner nearest to the old first one. One that winds
    /// the other way is only reversed.
    /// </summary>
    public static Vector3[] OrderHexPoints(Vector3[] hex, Vector3[] oldHex)
    {
        if (Turn(hex) * Turn(oldHex) <= 0)
            return [.. Enumerable.Reverse(hex)];

        int first = ClosePoint(hex, oldHex[0]);
        return [.. hex[first..], .. hex[..first]];

        static float Turn(Vector3[] corners) => LeftOf(corners[1] - corners[0], corners[2] - corners[1]);
    }

    /// <summary>The index of the nearest corner: the later of two as near, and 0 if all are very far.</summary>
    public static int ClosePoint(Vector3[] hex, Vector3 vertex)
    {
        var (nearest, least) = (0, FarthestCorner);
        for (int i = 0; i < hex.Length; i++)
        {
            if (Vector3.Distance(vertex, hex[i]) is var distance && distance <= least)
                (nearest, least) = (i, distance);
        }
        return nearest;
    }

    /// <summary>Draws the closed outline as gizmo lines.</summary>
    public static void DrawHex(Vector3[] hex)
    {
        for (int i = 0; i < hex.Length; i++)
            Gizmos.Line(hex[i], hex[(i + 1) % hex.Length]);
    }

    static double Rounded(float coordinate) => Math.Round((double)coordinate, SortDecimals);

    static Vector3 Flat(Vector3 point) => point with { Y = 0 };

    /// <summary>Positive when, seen from above, a direction points to the left of a heading.</summary>
    static float LeftOf(Vector3 heading, Vector3 direction) => heading.X * direction.Z - heading.Z * direction.X;

    /// <summary>Where the line through a and b meets the one through c and d; zero if it does not.</summary>
    static Vector3 Crossing(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        CommonQuorvel.TryGetIntersectPoint(a, Prolonged(a, b), c, Prolonged(c, d), out Vector3 crossing);
        return crossing;

        // Lines as short as the edges of a small tile would pass for parallel at any angle.
        static Vector3 Prolonged(Vector3 from, Vector3 to) =>
            Vector3.Distance(from, to) < 1 ? from + (to - from).Normalized() : to;
    }
}
