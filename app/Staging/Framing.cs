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

        var sight = new Sight(rotation, lens, room);
        Vector2 leastAbove = new(float.NegativeInfinity), mostBelow = new(float.PositiveInfinity);
        foreach (Vector3 point in points)
        {
            var (above, below) = sight.Bounds(point);
            leastAbove = Vector2.Max(leastAbove, above);
            mostBelow = Vector2.Min(mostBelow, below);
        }
        return sight.Fit(leastAbove, mostBelow, start, centred);
    }

    /// <summary>
    /// What a camera of one rotation and lens makes of a point. A point is in sight when its offset across (or up) over
    /// its depth lies between the slopes of two edges of the room. Each edge then gives a plane that the camera must
    /// stand behind, and the nearest place behind them all is exact: it depends only on the greatest of the points'
    /// bounds above and the least below.
    /// </summary>
    public readonly record struct Sight
    {
        readonly Vector3 across, up, ahead;
        readonly Vector2 low, high;

        public Sight(Quaternion rotation, Vector2 lens, Rect room)
        {
            (across, up, ahead) = (rotation * Vector3.UnitX, rotation * Vector3.UnitY, rotation * Vector3.UnitZ);
            (low, high) = ((2 * room.Min - Vector2.One) * lens, (2 * room.Max - Vector2.One) * lens);
        }

        /// <summary>Where the camera must stand across and up, at the least and the most, for the point to be in sight at no depth.</summary>
        public (Vector2 Above, Vector2 Below) Bounds(Vector3 point)
        {
            Vector2 side = new(Vector3.Dot(across, point), Vector3.Dot(up, point));
            float depth = Vector3.Dot(ahead, point);
            return (side - high * depth, side - low * depth);
        }

        /// <summary>Where the camera stands for points whose greatest bound above and least below are these.</summary>
        public Vector3 Fit(Vector2 leastAbove, Vector2 mostBelow, Vector3 start, bool centred)
        {
            Vector2 deepest = (mostBelow - leastAbove) / (high - low);
            float standAt = Math.Min(Vector3.Dot(ahead, start), Math.Min(deepest.X, deepest.Y));
            Vector2 least = leastAbove + high * standAt, most = mostBelow + low * standAt;
            Vector2 sideways = centred
                ? (least + most) / 2
                : Vector2.Clamp(new(Vector3.Dot(across, start), Vector3.Dot(up, start)), least, most);
            return across * sideways.X + up * sideways.Y + ahead * standAt;
        }
    }
}
