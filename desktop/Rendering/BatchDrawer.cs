using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>
/// Sends a batch's geometry to the GPU for one viewer. Plain cubes, of which a scene has thousands, go as half cubes: no
/// more than three faces ever show, and a cube looks the same whichever corner is turned to the viewer.
/// </summary>
sealed class BatchDrawer(GpuAssets assets)
{
    static readonly Mesh HalfCube = Shapes.Squares(nameof(HalfCube), 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    readonly List<Instance> turned = [];

    /// <summary>The viewer that a camera is: one at a point, unless it is orthographic.</summary>
    public static Vector4 From(Camera camera) =>
        camera.Orthographic ? Along(camera.Transform.Forward) : new(camera.Transform.Position, 1);

    /// <summary>A viewer infinitely far off who looks along a direction, as the sun or an orthographic camera does.</summary>
    public static Vector4 Along(Vector3 direction) => new(-direction, 0);

    public GpuMesh MeshOf(DrawBatch batch) => assets.Use(IsPlainCube(batch) ? HalfCube : batch.Mesh);

    public void Draw(DrawBatch batch, ReadOnlySpan<Instance> instances, Vector4 viewer) =>
        MeshOf(batch).Draw(batch.SubMesh,
            IsPlainCube(batch) ? TurnedTo(viewer, instances, batch.Mesh.Bounds.Size.X) : instances, batch.IsMirrored);

    static bool IsPlainCube(DrawBatch batch) =>
        batch is { Mesh.IsCube: true, IsMirrored: false, Material: { Texture: null, Shader: { IsBlended: false, IsCustom: false } } };

    Span<Instance> TurnedTo(Vector4 viewer, ReadOnlySpan<Instance> cubes, float width)
    {
        CollectionsMarshal.SetCount(turned, cubes.Length);
        Span<Instance> result = CollectionsMarshal.AsSpan(turned);
        for (int i = 0; i < cubes.Length; i++)
        {
            Matrix4x4 place = cubes[i].LocalToWorld;
            Vector4 toViewer = viewer - place.W * viewer.W;
            float x = width * Side(place.Y, place.Z, toViewer);
            float y = width * Side(place.Z, place.X, toViewer);
            float z = width * Side(place.X, place.Y, toViewer);

            // Reversing an odd number of axes would make a mirror image; swapping two of them undoes that.
            result[i] = new(x * y * z > 0
                ? Matrix4x4.Create(place.X * x, place.Y * y, place.Z * z, place.W)
                : Matrix4x4.Create(place.Y * y, place.X * x, place.Z * z, place.W), cubes[i].Color);
        }
        return result;
    }

    /// <summary>1 if a direction leads to the front of the plane that two axes span, and -1 if to its back.</summary>
    static float Side(Vector4 a, Vector4 b, Vector4 direction) =>
        float.CopySign(1, Vector3.Dot(Vector3.Cross(a.AsVector3(), b.AsVector3()), direction.AsVector3()));
}
