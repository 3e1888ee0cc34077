using System.Buffers;
using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>
/// The GPU's copy of a mesh, and the call that draws instances of it. Starting an instance costs more than drawing a cube,
/// so a tiny mesh that is drawn by the hundred is stored as a bundle of copies, and each of the GPU's instances draws one
/// bundle. That is why shaders look their place and colour up in a table rather than take them as vertex inputs.
/// </summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The inputs that a vertex shader for meshes can read.</summary>
    public const string Inputs = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec2 copyAndBundleSize;
        uniform samplerBuffer instanceTable;

        vec4 instanceRow(int row)
        {
            return texelFetch(instanceTable, 5 * (gl_InstanceID * int(copyAndBundleSize.y) + int(copyAndBundleSize.x)) + row);
        }

        #define localToWorld mat4x3(instanceRow(0).xyz, instanceRow(1).xyz, instanceRow(2).xyz, instanceRow(3).xyz)
        #define instanceColor instanceRow(4)

        vec3 worldNormal()
        {
            // Dividing by the squared scale keeps normals square to a stretched surface.
            mat3 axes = mat3(localToWorld);
            vec3 facing = axes * (normal / max(vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])), 1e-12));
            return facing * inversesqrt(max(dot(facing, facing), 1e-20));
        }

        """;

    /// <summary>The texture unit of the instance table: the last that every GPU has, well clear of the materials' own.</summary>
    public const int TableUnit = 15;

    const int FullBundle = 64, MostVerticesToBundle = 24, FewestInstancesToBundle = 2 * FullBundle, FewestInstancesToFlush = 512;
    const uint PositionSlot = 0, NormalSlot = 1, UvSlot = 2, ColorSlot = 3, CopySlot = 4;
    const BufferTargetARB Table = BufferTargetARB.TextureBuffer;
    const BufferTargetARB Vertices = BufferTargetARB.ArrayBuffer, Indices = BufferTargetARB.ElementArrayBuffer;

    /// <summary>Instances scaled to nothing, which fill up the last bundle.</summary>
    static readonly Instance[] Blanks = new Instance[FullBundle];

    readonly GL gl;
    readonly uint vertexArray, vertexBuffer, indexBuffer, tableBuffer, tableTexture;
    readonly List<(PrimitiveType Primitive, int First, int Count)> parts = [];
    readonly List<int> indices = [];
    Mesh source = null!;
    int? version;
    int bundle = 1;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(Indices, indexBuffer = gl.GenBuffer());
        gl.BindBuffer(Table, tableBuffer = gl.GenBuffer());
        tableTexture = gl.GenTexture();
    }

    public bool HasNormals { get; private set; }

    public bool HasColors { get; private set; }

    // A blank would still show as a point, and strips would run on from one copy to the next.
    bool CanBundle =>
        source.Vertices.Length <= MostVerticesToBundle && parts.TrueForAll(static part => part.Primitive == PrimitiveType.Triangles);

    /// <summary>
    /// Sends the mesh again if it has changed, bundled if it is to be drawn by so many instances at a time: the copy then
    /// needs the mesh no more to draw them.
    /// </summary>
    public void Follow(Mesh mesh, int mostInstances = 0)
    {
        if (version != mesh.Version)
        {
            (source, version) = (mesh, mesh.Version);
            SendMesh(bundleSize: 1);
        }
        BundleFor(mostInstances);
    }

    public void Draw(int subMesh, ReadOnlySpan<Instance> instances, bool mirrored)
    {
        if (instances.IsEmpty)
            return;
        BundleFor(instances.Length);

        var (primitive, first, count) = parts[subMesh];
        int copies = Math.Min(bundle, instances.Length), bundles = (instances.Length + copies - 1) / copies;
        SendTable(instances, blanks: bundles * copies - instances.Length);

        // Our space is left-handed, so a triangle that faces the viewer runs clockwise on the screen.
        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.BindVertexArray(vertexArray);
        gl.DrawElementsInstanced(primitive, (uint)(count * copies), GLEnum.UnsignedInt, (void*)(first * sizeof(int)), (uint)bundles);

        // A software renderer can then fill these pixels on its own threads while this one prepares the next batch.
        if (instances.Length >= FewestInstancesToFlush)
            gl.Flush();
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteTexture(tableTexture);
        gl.DeleteBuffers([vertexBuffer, indexBuffer, tableBuffer]);
    }

    static PrimitiveType PrimitiveOf(MeshTopology topology) => topology switch
    {
        MeshTopology.Lines => PrimitiveType.Lines,
        MeshTopology.LineStrip => PrimitiveType.LineStrip,
        MeshTopology.Points => PrimitiveType.Points,
        _ => PrimitiveType.Triangles,
    };

    void BundleFor(int instances)
    {
        if (bundle == 1 && instances >= FewestInstancesToBundle && CanBundle)
            SendMesh(FullBundle);
    }

    void SendTable(ReadOnlySpan<Instance> instances, int blanks)
    {
        gl.BindBuffer(Table, tableBuffer);
        gl.BufferData(Table, (nuint)((instances.Length + blanks) * sizeof(Instance)), null, BufferUsageARB.StreamDraw);
        gl.BufferSubData(Table, 0, instances);
        gl.BufferSubData<Instance>(Table, instances.Length * sizeof(Instance), Blanks.AsSpan(0, blanks));
        gl.ActiveTexture(TextureUnit.Texture0 + TableUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, tableTexture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, tableBuffer);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    void SendMesh(int bundleSize)
    {
        bundle = bundleSize;
        gl.BindVertexArray(vertexArray);
        SendVertices(source);
        SendIndices(source);
    }

    void SendVertices(Mesh mesh)
    {
        int count = mesh.Vertices.Length, offset = 0;
        gl.BindBuffer(Vertices, vertexBuffer);
        int bytesPerVertex = 2 * sizeof(Vector3) + 2 * sizeof(Vector2) + sizeof(Color);
        gl.BufferData(Vertices, (nuint)(bundle * count * bytesPerVertex), null, BufferUsageARB.DynamicDraw);
        Send(PositionSlot, mesh.Vertices);
        Send(UvSlot, mesh.Uvs);
        HasNormals = Send(NormalSlot, mesh.Normals);
        HasColors = Send(ColorSlot, mesh.Colors);

        Begin<Vector2>(CopySlot);
        Vector2[] scratch = ArrayPool<Vector2>.Shared.Rent(count);
        for (int copy = 0; copy < bundle; copy++)
        {
            Array.Fill(scratch, new(copy, bundle));
            Append(scratch);
        }
        ArrayPool<Vector2>.Shared.Return(scratch);

        bool Send<T>(uint slot, T[] values) where T : unmanaged
        {
            if (values.Length < count)
            {
                gl.DisableVertexAttribArray(slot);
                return false;
            }

            Begin<T>(slot);
            for (int copy = 0; copy < bundle; copy++)
                Append(values);
            return true;
        }

        void Begin<T>(uint slot) where T : unmanaged
        {
            gl.VertexAttribPointer(slot, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, (void*)offset);
            gl.EnableVertexAttribArray(slot);
        }

        void Append<T>(T[] values) where T : unmanaged
        {
            gl.BufferSubData<T>(Vertices, offset, values.AsSpan(0, count));
            offset += count * sizeof(T);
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
            for (int copy = 0; copy < bundle; copy++)
            {
                foreach (int index in own)
                    indices.Add(copy * mesh.Vertices.Length + index);
            }
        }
        gl.BufferData<int>(Indices, CollectionsMarshal.AsSpan(indices), BufferUsageARB.DynamicDraw);
    }
}
