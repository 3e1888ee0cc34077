using System.Runtime.InteropServices;

namespace MosaicRoll.Desktop;

/// <summary>
/// Sends a batch's geometry to the GPU for one viewer. Plain cubes, of which a scene has thousands, go as half cubes: no
/// more than three faces ever show, and a cube looks the same whichever corner is turned to the viewer. In flat light they
/// go as rectangles that face the viewer, in which each pixel finds its cube: see <see cref="DrawBoxes"/>.
/// </summary>
sealed class BatchDrawer(GpuAssets assets)
{
    static readonly Mesh HalfCube = Shapes.Squares(nameof(HalfCube), 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
    static readonly Mesh CornerCube = SharingCorners(HalfCube);
    static readonly Mesh Square = new()
    {
        Name = nameof(Square),
        Vertices = [new(-1, -1, 0), new(1, -1, 0), new(-1, 1, 0), new(1, 1, 0)],
        Triangles = [0, 1, 2, 1, 3, 2],
    };

    readonly List<Instance> turned = [], rectangles = [], whole = [];

    /// <summary>The viewer that a camera is: one at a point, unless it is orthographic.</summary>
    public static Vector4 From(in CameraView camera) =>
        camera.Orthographic ? Along(camera.Forward) : new(camera.Position, 1);

    /// <summary>A viewer infinitely far off who looks along a direction, as the sun or an orthographic camera does.</summary>
    public static Vector4 Along(Vector3 direction) => new(-direction, 0);

    public static bool IsPlainCube(DrawBatch batch) =>
        batch is { Mesh.IsCube: true, IsMirrored: false, Material: { Texture: null, Shader: { IsBlended: false, IsCustom: false } } };

    /// <summary>
    /// The mesh that a batch is drawn with. Where nothing but a position or a flat colour is taken from the corners, plain
    /// cubes share them between faces: see <see cref="SharingCorners"/>. The drawer's own meshes are kept on the GPU for
    /// good: cubes may keep away from the camera for a while, and they would be sent again when one next came near.
    /// </summary>
    public GpuMesh MeshOf(DrawBatch batch, bool sharedCorners = false) =>
        !IsPlainCube(batch) ? assets.Use(batch.Mesh) : assets.Use(sharedCorners ? CornerCube : HalfCube, kept: true);

    public void Draw(DrawBatch batch, ReadOnlySpan<Instance> instances, Vector4 viewer, bool sharedCorners = false) =>
        MeshOf(batch, sharedCorners).Draw(batch.SubMesh,
            IsPlainCube(batch) ? TurnedTo(viewer, instances, batch.Mesh.Bounds.Size.X) : instances, batch.IsMirrored);

    /// <summary>
    /// The half cube on its seven corners rather than on four a face: a third fewer vertices go through the shader. Only an
    /// output that is not blended across a face may then differ from face to face. Each face takes it from the last corner
    /// of both its triangles, the one next to the hidden corner, which is on no other face.
    /// </summary>
    static Mesh SharingCorners(Mesh faces)
    {
        var (corners, normals, triangles) = (new Vector3[7], new Vector3[7], new int[faces.Triangles.Length]);
        int count = 0;
        for (int at = 0; at < triangles.Length; at += 6)
        {
            // Shapes.Squares makes each square of the triangles a, b, c and a, c, d.
            int[] square = [faces.Triangles[at], faces.Triangles[at + 1], faces.Triangles[at + 2], faces.Triangles[at + 5]];
            Vector3 normal = faces.Normals[square[0]];
            int own = 0;
            for (int i = 1; i < square.Length; i++)
            {
                if (Sum(faces.Vertices[square[i]]) < Sum(faces.Vertices[square[own]]))
                    own = i;
            }

            int[] around = new int[square.Length];
            for (int i = 0; i < around.Length; i++)
                around[i] = CornerAt(faces.Vertices[square[(own + i) % square.Length]], normal);
            normals[around[0]] = normal;
            (triangles[at], triangles[at + 1], triangles[at + 2]) = (around[1], around[2], around[0]);
            (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (around[2], around[3], around[0]);
        }
        return new Mesh { Name = nameof(CornerCube), Vertices = corners, Normals = normals, Triangles = triangles };

        static float Sum(Vector3 point) => point.X + point.Y + point.Z;

        int CornerAt(Vector3 point, Vector3 normal)
        {
            for (int i = 0; i < count; i++)
            {
                if (corners[i] == point)
                    return i;
            }
            (corners[count], normals[count]) = (point, normal);
            return count++;
        }
    }

    /// <summary>
    /// Parts plain cubes into those that can be drawn as rectangles, which it returns, and those that are drawn whole. A
    /// cube's rectangle lies across its middle, so one that reaches near the camera's near or far plane could be cut where
    /// the cube is not.
    /// </summary>
    public ReadOnlySpan<Instance> PartBoxes(DrawBatch batch, scoped in CameraView camera, out ReadOnlySpan<Instance> drawnWhole)
    {
        ReadOnlySpan<Instance> cubes = batch.Instances;

        // Room for the whole batch from its first frame, so that a cube first coming near the camera allocates nothing.
        rectangles.EnsureCapacity(cubes.Length);
        whole.EnsureCapacity(cubes.Length);
        turned.EnsureCapacity(cubes.Length);

        float halfWidth = batch.Mesh.Bounds.Size.X / 2;
        int first = 0;
        while (first < cubes.Length && Clear(cubes[first].LocalToWorld, camera, halfWidth))
            first++;
        if (first == cubes.Length)
        {
            drawnWhole = [];
            return cubes;
        }

        rectangles.Clear();
        whole.Clear();
        rectangles.AddRange(cubes[..first]);
        foreach (ref readonly Instance cube in cubes[first..])
            (Clear(cube.LocalToWorld, camera, halfWidth) ? rectangles : whole).Add(cube);
        drawnWhole = CollectionsMarshal.AsSpan(whole);
        return CollectionsMarshal.AsSpan(rectangles);

        // No point of the box is further than its half-axes together from its middle, and no corner of its rectangle
        // further than 2.2 times that, once the middle is three times as far as that from the camera.
        static bool Clear(in Matrix4x4 place, in CameraView camera, float halfWidth)
        {
            float reach = halfWidth * (place.X.AsVector3().Length() + place.Y.AsVector3().Length() + place.Z.AsVector3().Length());
            float depth = Vector3.Dot(place.Translation - camera.Position, camera.Forward);
            return depth - 3 * reach > camera.NearClip && depth + 3 * reach < camera.FarClip;
        }
    }

    /// <summary>
    /// Draws plain cubes as rectangles, four corners and two triangles each rather than seven corners and six triangles:
    /// without a GPU, setting a small triangle up costs more than filling it. The program finds the face and the depth of
    /// each pixel, as the triangles would have had them, and leaves out the pixels of the rectangle that miss the cube.
    /// </summary>
    public void DrawBoxes(ReadOnlySpan<Instance> cubes) => assets.Use(Square, kept: true).Draw(0, cubes, mirrored: false);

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
