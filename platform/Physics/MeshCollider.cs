using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MosaicRoll.Platform;

/// <summary>The triangles of a mesh, for scenery. Rays meet them from the front only.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Assign it again after changing the mesh.</summary>
    public Mesh? Mesh { get; set => Reshape(ref field, value); }

    private protected override RigidBodyShape[] MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn)
    {
        if (Mesh?.Triangles is not { Length: > 0 } triangles)
            return [];

        JVector[] vertices = Array.ConvertAll(Mesh.Vertices, vertex => (JVector)(offset + turn * (vertex * scale)));
        var surface = new TriangleMesh(vertices, triangles, ignoreDegenerated: true);
        return [.. Enumerable.Range(0, surface.Indices.Length).Select(index => new SeamlessTriangle(surface, index))];
    }

    /// <summary>Counts its edges as part of itself, or a ray could slip between two neighbours.</summary>
    sealed class SeamlessTriangle(TriangleMesh surface, int index) : TriangleShape(surface, index)
    {
        const float EdgeShare = 1e-5f;

        public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        {
            TriangleMesh.Triangle face = Mesh.Indices[Index];
            JVector a = Mesh.Vertices[face.IndexA] - origin, b = Mesh.Vertices[face.IndexB] - origin;
            JVector c = Mesh.Vertices[face.IndexC] - origin;
            normal = face.Normal;
            float facing = JVector.Dot(normal, direction);
            lambda = JVector.Dot(normal, a) / facing;

            // The ray passes inside the triangle when it passes all three edges on the same side.
            Vector3 sides = new(Side(a, b, direction), Side(b, c, direction), Side(c, a, direction));
            return facing < 0 && lambda >= 0 && Vector3.LessThanOrEqualAll(sides, new(-EdgeShare * Vector3.Sum(sides)));
        }

        static float Side(JVector from, JVector to, JVector direction) => JVector.Dot(JVector.Cross(from, to - from), direction);
    }
}
