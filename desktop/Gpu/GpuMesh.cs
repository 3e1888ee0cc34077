using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>The GPU's copy of a mesh, and the call that draws instances of it.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The inputs that a vertex shader for meshes can read.</summary>
    public const string Inputs = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in mat4x3 localToWorld;
        layout(location = 8) in vec4 instanceColor;

        vec3 worldNormal()
        {
            // Dividing by the squared scale keeps normals square to a stretched surface.
            mat3 axes = mat3(localToWorld);
            vec3 facing = axes * (normal / max(vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])), 1e-12));
            return facing * inversesqrt(max(dot(facing, facing), 1e-20));
        }

        """;

    const uint PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3, MatrixSlot = 4, InstanceColorSlot = 8;
    const BufferTargetARB Vertices = BufferTargetARB.ArrayBuffer, Indices = BufferTargetARB.ElementArrayBuffer;

    readonly GL gl;
    readonly uint vertexArray, vertexBuffer, indexBuffer, instanceBuffer;
    readonly List<(PrimitiveType Primitive, int First, int Count)> parts = [];
    readonly List<int> indices = [];
    int? version;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(Indices, indexBuffer = gl.GenBuffer());
        gl.BindBuffer(Vertices, instanceBuffer = gl.GenBuffer());
        for (uint slot = MatrixSlot; slot <= InstanceColorSlot; slot++)
        {
            long offset = (slot - MatrixSlot) * sizeof(Vector4);
            gl.VertexAttribPointer(slot, 4, GLEnum.Float, false, (uint)sizeof(Instance), (void*)offset);
            gl.VertexAttribDivisor(slot, 1);
            gl.EnableVertexAttribArray(slot);
        }
    }

    public bool HasNormals { get; private set; }

    public bool HasColors { get; private set; }

    /// <summary>Sends the mesh again if it has changed.</summary>
    public void Follow(Mesh mesh)
    {
        if (version == mesh.Version)
            return;

        version = mesh.Version;
        gl.BindVertexArray(vertexArray);
        SendVertices(mesh);
        SendIndices(mesh);
    }

    public void Draw(int subMesh, ReadOnlySpan<Instance> instances, bool mirrored)
    {
        var (primitive, first, count) = parts[subMesh];

        // Our space is left-handed, so a triangle that faces the viewer runs clockwise on the screen.
        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(Vertices, instanceBuffer);
        gl.BufferData(Vertices, instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(primitive, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)), (uint)instances.Length);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers([vertexBuffer, indexBuffer, instanceBuffer]);
    }

    static PrimitiveType PrimitiveOf(MeshTopology topology) => topology switch
    {
        MeshTopology.Lines => PrimitiveType.Lines,
        MeshTopology.LineStrip => PrimitiveType.LineStrip,
        MeshTopology.Points => PrimitiveType.Points,
        _ => PrimitiveType.Triangles,
    };

    void SendVertices(Mesh mesh)
    {
        int count = mesh.Vertices.Length, offset = 0;
        gl.BindBuffer(Vertices, vertexBuffer);
        int bytesPerVertex = 2 * sizeof(Vector3) + sizeof(Vector2) + sizeof(Color);
        gl.BufferData(Vertices, (nuint)(count * bytesPerVertex), null, BufferUsageARB.DynamicDraw);
        Send(PositionSlot, mesh.Vertices);
        Send(UvSlot, mesh.Uvs);
        HasNormals = Send(NormalSlot, mesh.Normals);
        HasColors = Send(ColorSlot, mesh.Colors);

        bool Send<T>(uint slot, T[] values) where T : unmanaged
        {
            if (values.Length < count)
            {
                gl.DisableVertexAttribArray(slot);
                return false;
            }

            gl.BufferSubData<T>(Vertices, offset, values.AsSpan(0, count));
            gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, (void*)offset);
            gl.EnableVertexAttribArray(slot);
            offset += count * sizeof(T);
            return true;
        }
    }

    void SendIndices(Mesh mesh)
    {
        parts.Clear();
        indices.Clear();
        foreach (SubMesh part in mesh.SubMeshes)
        {
            int[] own = part.Topology == MeshTopology.Quads ? Mesh.TrianglesOf(part) : part.Indices;
            parts.Add((PrimitiveOf(part.Topology), indices.Count, own.Length));
            indices.AddRange(own);
        }
        gl.BufferData<int>(Indices, CollectionsMarshal.AsSpan(indices), BufferUsageARB.DynamicDraw);
    }
}
