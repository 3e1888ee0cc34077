namespace Quorvel;

public sealed partial class FingerZoomManager
{
    const float LargestSize = 18, NarrowestView = 0.1f, WidestView = 179.9f;

    /// <summary>Keeps the view a hair smaller than the bounds, so that rounding leaves it somewhere to be.</summary>
    const float BoundsMargin = 0.001f;

    /// <summary>Shrinks and shifts an orthographic camera's view until it lies inside the bounds.</summary>
    public void CameraInBounds()
    {
        if (!controlCamera || !useBounds || !cam.IsAlive() || !cam.Orthographic)
            return;

        float tallest = Math.Min(boundMaxY - boundMinY, (boundMaxX - boundMinX) * Screen.Height / Screen.Width);
        cam.OrthographicSize = Math.Min(cam.OrthographicSize, tallest / 2 - BoundsMargin);

        Vector2 half = WorldSpan(cam, Screen.Size / 2).AsVector2();
        Vector2 lowest = new Vector2(boundMinX, boundMinY) + half, highest = new Vector2(boundMaxX, boundMaxY) - half;
        Vector3 position = cam.Transform.Position;
        cam.Transform.Position = new(Vector2.Clamp(position.AsVector2(), lowest, highest), position.Z);
    }

    static Vector3 WorldPoint(Camera camera, Vector2 screenPoint) => camera.ScreenToWorld(new(screenPoint, 0));

    static Vector3 WorldSpan(Camera camera, Vector2 pixels) => WorldPoint(camera, pixels) - WorldPoint(camera, Vector2.Zero);

    static void Zoom(Camera camera, Vector2 center, float ratio)
    {
        if (!camera.Orthographic)
        {
            camera.FieldOfView = Math.Clamp(camera.FieldOfView * ratio, NarrowestView, WidestView);
            return;
        }

        // What lies under the fingers stays under them.
        Vector3 held = WorldPoint(camera, center);
        camera.OrthographicSize = Math.Min(camera.OrthographicSize * ratio, LargestSize);
        camera.Transform.Position += held - WorldPoint(camera, center);
    }

    Camera? ControlledCamera() => !controlCamera || !cameraControlEnabled ? null : cam.IsAlive() ? cam : cam = Camera.Main;
}
