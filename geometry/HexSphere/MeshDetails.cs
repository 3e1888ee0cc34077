namespace Quorvel.HexSphere;

/// <summary>The surface of a hex sphere, ready to be put in a mesh.</summary>
public sealed class MeshDetails(List<Vector3> vertices, List<int> triangles)
{
    readonly List<Vector3> _vertices = vertices;
    readonly List<int> _triangles = triangles;

    public List<Vector3> Vertices => _vertices;

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Triangles => _triangles;
}
