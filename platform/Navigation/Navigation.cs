namespace MosaicRoll.Platform;

/// <summary>Questions about the navigation mesh, which is the triangles of every running <see cref="NavigationSurface"/>.</summary>
public static class Navigation
{
    public const int AllAreas = ~0;

    /// <summary>Changes whenever the paths that agents have planned may be out of date.</summary>
    internal static int Version { get; set; }

    /// <summary>The nearest point of the mesh within a distance, on the area types whose bits are set in the mask.</summary>
    public static Vector3? NearestPoint(Vector3 point, float maxDistance, int areaMask = AllAreas)
    {
        Vector3? nearest = null;
        foreach (GroundTriangle triangle in Triangles())
        {
            Vector3 candidate = triangle.NearestTo(point);
            float distance = Vector3.Distance(point, candidate);
            if (distance <= maxDistance && (areaMask & (1 << triangle.Area)) != 0)
                (nearest, maxDistance) = (candidate, distance);
        }
        return nearest;
    }

    /// <summary>The mesh in world space. Every three indices name the corners of one triangle.</summary>
    public static (Vector3[] Vertices, int[] Indices) Triangulation()
    {
        Vector3[] vertices = [.. Triangles().SelectMany(triangle => new[] { triangle.A, triangle.B, triangle.C })];
        return (vertices, [.. Enumerable.Range(0, vertices.Length)]);
    }

    internal static List<GroundTriangle> Triangles()
    {
        List<GroundTriangle> triangles = [];
        foreach (NavigationSurface surface in NavigationSurface.Running)
            surface.AddTrianglesTo(triangles);
        return triangles;
    }
}
