/// <summary>One side of a cube, as a square grid pushed out onto a planet's surface.</summary>
public sealed class TerrainFace
{
    readonly ShapeGenerator shapeGenerator;
    readonly Mesh mesh;
    readonly int resolution;
    readonly Vector3 localUp, axisA, axisB;

    public TerrainFace(ShapeGenerator shapeGenerator, Mesh mesh, int resolution, Vector3 localUp)
    {
        (this.shapeGenerator, this.mesh, this.resolution, this.localUp) = (shapeGenerator, mesh, resolution, localUp);
        // Shifting the components gives a perpendicular unit vector only because localUp lies
        // along an axis: (0, 1, 0) gives axisA (1, 0, 0) and axisB (0, 0, -1).
        axisA = new(localUp.Y, localUp.Z, localUp.X);
        axisB = Vector3.Cross(localUp, axisA);
    }

    /// <summary>Replaces the contents of the face's mesh.</summary>
    public void ConstructMesh()
    {
        int last = resolution - 1;
        var vertices = new Vector3[resolution * resolution];
        var triangles = new List<int>(last * last * 6);
        for (int y = 0; y <= last; y++)
        {
            for (int x = 0; x <= last; x++)
            {
                int i = x + y * resolution;
                Vector3 onCube = localUp + FromMiddle(x) * axisA + FromMiddle(y) * axisB;
                vertices[i] = shapeGenerator.CalculatePointOnPlanet(onCube.Normalized());
                // The last row and column start no cell, so resolution 10 gives 81 cells of two
                // triangles.
                if (x != last && y != last)
                    triangles.AddRange(i, i + resolution + 1, i + resolution, i, i + 1, i + resolution + 1);
            }
        }

        // The mesh is reused between builds, so a finer grid's triangles must go before fewer
        // vertices come in.
        mesh.Clear();
        mesh.Vertices = vertices;
        mesh.Triangles = [.. triangles];
        mesh.RecalculateNormals();

        // Maps 0 to last onto -1 to 1. Resolution must be at least 2, since at 1 this is 0 / 0,
        // NaN.
        float FromMiddle(int step) => ((float)step / last - 0.5f) * 2;
    }
}
