namespace Quorvel;

/// <summary>
/// Fills a pointy-top hexagon in the x-z plane with an irregular grid of quads ("cubes"), whose points are scene objects.
/// Chain the steps in the order they stand here. Everything is listed ring by ring, from the centre outwards.
/// </summary>
public static partial class WaveFunctionCollapse
{
    const int Sides = 6;
    const int PointDecimals = 4;

    /// <summary>A point this near to the middle of an edge is that middle, made for the face on its other side.</summary>
    const float SameMidpoint = 0.02f;

    /// <summary>The centre, then hexagonal rings of 6, 12, 18… points, whose corners are a sixth of the size's x apart.</summary>
    public static List<List<Vector3>> CountHexPoints(Vector3 start, int ring, Vector2 totalSize)
    {
        List<List<Vector3>> rings = [[start]];
        for (int i = 1; i < ring; i++)
        {
            float size = totalSize.X / Sides * i;
            Vector3[] corners = [.. Enumerable.Range(0, Sides).Select(k => DoJob.PointyHexCorner(start, size, k))];
            rings.Add(
            [
                .. from side in Enumerable.Range(0, Sides)
                   from step in Enumerable.Range(0, i)
                   select corners[side].GetBetweenPoint(After(corners, side), (float)step / i),
            ]);
        }
        return rings;
    }

    /// <summary>Makes a scene object for each point.</summary>
    public static List<List<Transform>> CreatePoints(List<List<Vector3>> allPoints, Transform? parent) =>
        allPoints.ConvertAll(ring => ring.ConvertAll(point => NewPoint(point.DecimalPlaces(PointDecimals), parent)));

    /// <summary>
    /// The triangles between each ring and the one inside it. Each shares an edge with the next, and the last with the first.
    /// </summary>
    public static List<List<Edge[]>> CreateTriangles(List<List<Transform>> allPointsObj)
    {
        List<List<Edge[]>> rings = [];
        for (int i = 1; i < allPointsObj.Count; i++)
        {
            List<Transform> inner = allPointsObj[i - 1], outer = allPointsObj[i];
            List<Edge[]> triangles = [];
            int j = 0;
            foreach (var (index, point) in outer.Index())
            {
                // The outer ring has one more point a side, so the walk along the inner one rests at each corner.
                if (index % i != 0)
                {
                    triangles.Add(Triangle(point, inner[j], After(inner, j)));
                    j = (j + 1) % inner.Count;
                }
                triangles.Add(Triangle(inner[j], point, After(outer, index)));
            }
            rings.Add(triangles);
        }
        return rings;

        static Edge[] Triangle(Transform a, Transform b, Transform c) => [(a, b), (b, c), (c, a)];
    }

    /// <summary>
    /// Pairs neighbouring triangles at random. Each ring lists its quads, then the triangles left without a partner.
    /// </summary>
    public static List<List<Edge[]>> MergeRandomTrianglesToCubes(List<List<Edge[]>> allTrianglesObj) =>
        allTrianglesObj.ConvertAll(triangles => triangles.Count < 2 ? [] : MergeRing(triangles));

    /// <summary>
    /// Cuts each face into one quad a corner. A ring of faces gives two lists of quads and two of new points: first those
    /// on the side of its inner ring of points, then the others.
    /// </summary>
    public static List<List<Edge[]>> SplitCubeAndTriangles(List<List<Edge[]>> allCubesObj,
        List<List<Transform>> allPointsObj, Transform? parent, out List<List<Transform>> allPointsObjOver)
    {
        List<List<Edge[]>> quads = [];
        allPointsObjOver = [];
        foreach (var (k, faces) in allCubesObj.Index())
            quads.AddRange(SplitRing(faces, allPointsObj[k], parent, allPointsObjOver));
        DebugLog.Info($"Total ring: {quads.Count}");
        return quads;
    }

    /// <summary>
    /// Evens the grid out by one step, given a centre for each quad. The outline stays: that is the last list of
    /// <paramref name="outPoints"/> and the last of <paramref name="splitPoints"/>.
    /// </summary>
    public static void RelaxFace(List<List<Edge[]>> cubes, List<List<Vector3>> faceCentroid,
        List<List<Transform>> outPoints, List<List<Transform>> splitPoints, float speed)
    {
        // All forces are worked out before any point moves.
        List<(Transform Corner, Vector2 Force)> forces =
            [.. cubes.SelectMany((ring, k) => ring.SelectMany((quad, j) => ForcesOn(quad, faceCentroid[k][j].ToV2())))];
        HashSet<Transform> outline = [.. outPoints.LastOrDefault() ?? [], .. splitPoints.LastOrDefault() ?? []];
        foreach (var (corner, force) in forces)
        {
            if (!outline.Contains(corner))
                corner.Position += new Vector3(force.X, 0, force.Y) * speed;
        }
    }

    static List<Edge[]> MergeRing(List<Edge[]> triangles)
    {
        int last = triangles.Count - 1;
        List<int> single = [.. Enumerable.Range(0, triangles.Count)];
        List<Edge[]> faces = [];
        for (int pick = 0; pick < last && single.Count > 0; pick++)
        {
            int picked = single.Rand();
            TryMerge(picked, picked != single[0] && SharedRandom.Value <= 0.5f ? picked - 1 : picked + 1);
        }

        // Then every pair that chance has missed, the one across the ends of the list included.
        for (int index = last; index > 0; index--)
            TryMerge(index, index - 1);
        if (TryMerge(0, last))
            DebugLog.Info("头尾相连, 缺少一个点");

        DebugLog.Info($"Triangles not compare {single.Count}");
        return [.. faces, .. single.Select(index => triangles[index])];

        bool TryMerge(int a, int b)
        {
            if (!single.Contains(a) || !single.Contains(b))
                return false;

            faces.Add(CompareTrianglesObj(triangles[a], triangles[b]));
            single.Remove(a);
            single.Remove(b);
            return true;
        }
    }

    static List<Edge[]>[] SplitRing(List<Edge[]> faces, List<Transform> innerRing, Transform? parent, List<List<Transform>> made)
    {
        List<Edge[]> innerQuads = [], outerQuads = [];
        List<Transform> innerPoints = [], outerPoints = [];
        made.AddRange(innerPoints, outerPoints);
        foreach (Edge[] face in faces)
        {
            Transform center = NewPoint(Centroid(face), parent);
            innerPoints.Add(center);
            Transform[] middles = Array.ConvertAll(face, MiddleOf);
            for (int i = 0; i < face.Length; i++)
            {
                Transform corner = i > 0 && face[i].Item1 == face[i - 1].Item1 ? face[i].Item2 : face[i].Item1;
                Edge[] quad = MergePointsToCube([corner, middles[i], center, i > 0 ? middles[i - 1] : middles[^1]]);
                (innerRing.Contains(corner) ? innerQuads : outerQuads).Add(quad);
            }
        }
        return [innerQuads, outerQuads];

        Transform MiddleOf(Edge edge)
        {
            Vector3 at = edge.Item1.Position.GetBetweenPoint(edge.Item2.Position);
            Transform? middle = made.SelectMany(list => list)
                .FirstOrDefault(point => Vector3.Distance(point.Position, at) <= SameMidpoint);
            if (middle is null)
            {
                middle = NewPoint(at, parent);
                (innerRing.Contains(edge.Item1) || innerRing.Contains(edge.Item2) ? innerPoints : outerPoints).Add(middle);
            }
            return middle;
        }
    }

    /// <summary>Draws each corner towards the centre, offset by however much the quad differs from a square.</summary>
    static IEnumerable<(Transform, Vector2)> ForcesOn(Edge[] quad, Vector2 center)
    {
        Transform[] corners = GetPointInFace(quad);
        Vector2 arm = corners.Aggregate(Vector2.Zero, (sum, corner) => Turn(sum + (corner.Position.ToV2() - center))) / 4;
        foreach (Transform corner in corners)
        {
            arm = Turn(arm);
            yield return (corner, center + arm - corner.Position.ToV2());
        }

        static Vector2 Turn(Vector2 v) => new(v.Y, -v.X);
    }

    static Transform NewPoint(Vector3 position, Transform? parent)
    {
        Transform point = new SceneObject("Grid point", parent).Transform;
        point.Position = position;
        return point;
    }
}
