namespace Quorvel.HexSphere;

public static partial class HexHelper
{
    /// <summary>
    /// Carries a point to the matching place of another quadrilateral, keeping its height. The old one's first and third
    /// edges must not be parallel. A point beyond its first or second edge is mirrored back in.
    /// </summary>
    public static Vector3 QuadMove(Vector3 v, Vector3[] oCube, Vector3[] nCube) =>
        PointAt(Vector2.Abs(SharesOf(v, oCube)), nCube) with { Y = v.Y };

    /// <summary>Bends a pointy-top hexagonal mesh, half by half, so that its outline becomes the given one.</summary>
    public static void WarpHexMesh(Mesh mesh, Vector3[] newHexSort)
    {
        Vector3[] hex = GetHexFromMesh(mesh);
        var (oldLeft, oldRight, axis) = SplitHexToCube(hex);
        var (newLeft, newRight, _) = SplitHexToCube(newHexSort);
        Vector3[] vertices = [.. mesh.Vertices], normals = [.. mesh.Normals];
        for (int i = 0; i < vertices.Length; i++)
        {
            Vector3 vertex = vertices[i];
            var (from, to) = LeftOf(axis, vertex - hex[3]) < 0 ? (oldRight, newRight) : (oldLeft, newLeft);
            vertices[i] = QuadMove(vertex, from, to);
            if (normals.Length == 0)
                continue;

            // On a small tile a normal reaches past the far edges, where mirroring would turn it the wrong way.
            Vector3 tail = vertex - normals[i];
            normals[i] = vertices[i] - PointAt(SharesOf(tail, from), to) with { Y = tail.Y };
        }
        mesh.Vertices = vertices;
        mesh.Normals = normals;
    }

    /// <summary>
    /// How far a point is from corner 1 towards corner 0 (x) and towards corner 2 (y), following the perspective.
    /// </summary>
    static Vector2 SharesOf(Vector3 point, Vector3[] quad)
    {
        point = Flat(point);
        Vector3 onSecondEdge = Crossing(point, Crossing(quad[0], quad[1], quad[3], quad[2]), quad[2], quad[1]);
        Vector3 onFirstEdge = CommonQuorvel.TryGetIntersectPoint(quad[0], quad[3], quad[1], quad[2], out Vector3 vanishing)
            ? Crossing(point, vanishing, quad[0], quad[1])
            : Crossing(point + (quad[1] - quad[2]).Normalized(), point, quad[0], quad[1]);
        return new(Share(onFirstEdge, quad[0] - quad[1]), Share(onSecondEdge, quad[2] - quad[1]));

        float Share(Vector3 onEdge, Vector3 edge) => Vector3.Dot(onEdge - quad[1], edge) / edge.LengthSquared();
    }

    static Vector3 PointAt(Vector2 shares, Vector3[] quad) => Crossing(
        quad[1].GetBetweenPoint(quad[0], shares.X), quad[2].GetBetweenPoint(quad[3], shares.X),
        quad[1].GetBetweenPoint(quad[2], shares.Y), quad[0].GetBetweenPoint(quad[3], shares.Y));
}
