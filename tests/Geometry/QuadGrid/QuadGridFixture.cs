/*
 * Runs the grid steps in the one order that works, each fed by the one before: points, triangles,
 * randomly merged faces, then quads. The transforms are shared between the lists, so Relax moves
 * the corners that Outlines reads afterwards.
 */
using static Quorvel.WaveFunctionCollapse;

namespace MosaicRoll.Tests.Geometry;

/// <summary>A quad grid, taken through every step up to the relaxation.</summary>
sealed class QuadGridFixture
{
    /// <summary>
    /// The centre counts as a ring, and rings lie size / 6 apart: size 6 reaches radius 3 with four
    /// rings and 4 with five.
    /// </summary>
    public QuadGridFixture(int rings, float size, Vector3 center = default)
    {
        Points = CreatePoints(CountHexPoints(center, rings, new(size)), Parent);
        Triangles = CreateTriangles(Points);
        Faces = MergeRandomTrianglesToCubes(Triangles);
        Quads = SplitCubeAndTriangles(Faces, Points, Parent, out List<List<Transform>> added);
        Added = added;
    }

    public Transform Parent { get; } = new SceneObject("Grid").Transform;

    public List<List<Transform>> Points { get; }

    public List<List<Transform>> Added { get; }

    public List<List<(Transform, Transform)[]>> Triangles { get; }

    public List<List<(Transform, Transform)[]>> Faces { get; }

    public List<List<(Transform, Transform)[]>> Quads { get; }

    public List<Vector3[]> Outlines =>
        [.. Quads.SelectMany(ring => ring).Select(quad => Array.ConvertAll(GetPointInFace(quad), corner => corner.Position))];

    public void Relax(int passes, float speed)
    {
        // The centroids are taken anew for each pass, from where the last one left the corners.
        for (int pass = 0; pass < passes; pass++)
            RelaxFace(Quads, Quads.ConvertAll(ring => ring.ConvertAll(Centroid)), Points, Added, speed);
    }
}
