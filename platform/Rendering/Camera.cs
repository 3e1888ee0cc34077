namespace MosaicRoll.Platform;

/// <summary>
/// Looks along its transform's z axis and draws what it sees. Screen points are pixels from the bottom left, viewport
/// points run from 0 to 1, and the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera <see cref="Main"/>.</summary>
    public const string MainTag = "MainCamera";

    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in Running)
            {
                if (camera.SceneObject.Tag == MainTag)
                    return camera;
            }
            return null;
        }
    }

    public static Roster<Camera> Running { get; } = new();

    /// <summary>The angle from the bottom of the view to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    public Color Background { get; set; } = Color.Black;

    public LayerMask VisibleLayers { get; set; } = LayerMask.All;

    /// <summary>Cameras draw in rising order of this, so of those that share a target the highest is seen.</summary>
    public float Depth { get; set; }

    /// <summary>What the camera draws into; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The size of what the camera draws into.</summary>
    public Vector2 PixelSize => Target is null ? Screen.Size : new(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Matrix4x4 ViewToWorld => Matrix4x4.Placement(Transform.Position, Transform.Rotation, Vector3.One);

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From view space to clip space, where x and y run from -1 to 1 and depth from 0 to 1.</summary>
    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)), Aspect, NearClip, FarClip);

    protected override bool RunsWhileEditing => true;

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, WorldToView);
        return new(seen.AsVector2() / ViewSizeAt(seen.Z == 0 ? Maths.ShortestDirection : seen.Z) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => View.ViewportToWorld(point);

    /// <summary>The camera as it stands, fixed for drawing.</summary>
    public CameraView View => new(Transform.Position, Transform.Forward, WorldToView, ViewToWorld, Projection,
        Orthographic, NearClip, FarClip, ViewSizeAt(1), Background, Target);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    /// <summary>The ray from the near plane through everything drawn at a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        Vector3 near = ScreenToWorld(new(point, NearClip));
        return new(near, ScreenToWorld(new(point, NearClip + 100)) - near);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}
