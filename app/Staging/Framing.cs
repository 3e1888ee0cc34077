namespace MosaicRoll.App;

/// <summary>Works out where a camera that keeps its rotation must stand for a set of points to fall inside part of its view.</summary>
static class Framing
{
    /// <summary>The tangents of half a virtual camera's field of view, across and up, in a window of the present shape.</summary>
    public static Vector2 Lens(VirtualCamera camera)
    {
        float aspect = Screen.Width / (float)Screen.Height;
        float up = Math.Max(Tan(camera.FieldOfView), Tan(camera.MinHorizontalFieldOfView) / aspect);
        return new(up * aspect, up);

        static float Tan(float degrees) => MathF.Tan(float.DegreesToRadians(degrees) / 2);
    }

    /// <summary>The part of the view, from 0 to 1 across and up, that lies between two heights on the screen, less a margin.</summary>
    public static Rect Room(float bottomPixel, float topPixel, float margin) =>
        Rect.Between(new(margin, bottomPixel / Screen.Height + margin), new(1 - margin, topPixel / Screen.Height - margin));

    /// <summary>The bottom and top of an interface element, in pixels from the bottom of the screen.</summary>
    public static (float Bottom, float Top) Heights(RectTransform element)
    {
        Rect area = element.Area;
        return (element.Transform.ToWorldPoint(new(area.Min, 0)).Y, element.Transform.ToWorldPoint(new(area.Max, 0)).Y);
    }

    /// <summary>
    /// Where a camera with this rotation and lens sees every point inside <paramref name="room"/>. It comes no nearer
    /// than <paramref name="start"/> along its view; sideways it keeps as close to <paramref name="start"/> as it can, or
    /// with <paramref name="centred"/> it puts the points in the middle of the room.
    /// </summary>
    public static Vector3 Fit(ReadOnlySpan<Vector3> points, Quaternion rotation, Vector2 lens, Rect room, Vector3 start,
        bool centred = false)
    {
        if (points.IsEmpty)
            return start;

        // A point is in sight when its offset across (or up) over its depth lies between these two slopes. Each edge of
        // the room then gives a plane that the camera must stand behind, and the nearest place behind them all is exact.
        Vector3 across = rotation * Vector3.UnitX, up = rotation * Vector3.UnitY, ahead = rotation * Vector3.UnitZ;
        Vector2 low = (2 * room.Min - Vector2.One) * lens, high = (2 * room.Max - Vector2.One) * lens;
        Vector2 leastAbove = new(float.NegativeInfinity), mostBelow = new(float.PositiveInfinity);
        foreach (Vector3 point in points)
        {
            Vector2 side = new(Vector3.Dot(across, point), Vector3.Dot(up, point));
            float depth = Vector3.Dot(ahead, point);
            leastAbove = Vector2.Max(leastAbove, side - high * depth);
            mostBelow = Vector2.Min(mostBelow, side - low * depth);
        }

        Vector2 deepest = (mostBelow - leastAbove) / (high - low);
        float standAt = Math.Min(Vector3.Dot(ahead, start), Math.Min(deepest.X, deepest.Y));
        Vector2 least = leastAbove + high * standAt, most = mostBelow + low * standAt;
        Vector2 sideways = centred
            ? (least + most) / 2
            : Vector2.Clamp(new(Vector3.Dot(across, start), Vector3.Dot(up, start)), least, most);
        return across * sideways.X + up * sideways.Y + ahead * standAt;
    }
}
