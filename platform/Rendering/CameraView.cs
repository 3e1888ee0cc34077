namespace MosaicRoll.Platform;

/// <summary>
/// What drawing a frame asks of a camera, as it stood when the frame was gathered. The next frame may move the camera,
/// or change it, while this one is still being drawn.
/// </summary>
public readonly record struct CameraView(
    Vector3 Position, Vector3 Forward, Matrix4x4 WorldToView, Matrix4x4 ViewToWorld, Matrix4x4 Projection,
    bool Orthographic, float NearClip, float FarClip, Vector2 ViewSizeAtOne, Color Background, RenderTexture? Target)
{
    public Vector3 ViewportToWorld(Vector3 point) =>
        Vector3.Transform(new Vector3((point.AsVector2() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z), ViewToWorld);

    Vector2 ViewSizeAt(float distance) => Orthographic ? ViewSizeAtOne : ViewSizeAtOne * distance;
}
