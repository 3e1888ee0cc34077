namespace Quorvel;

public static partial class QuorvelExtensions
{
    const float StraightenFactor = 1.5f;
    const int FirstAreaOnly = 1;

    /// <summary>One frame's lean about the vertical towards the side of a target, or back to straight when level with it.</summary>
    public static Transform MoveRotate(
        this Transform tran, Vector3 newPosition, Vector3 localPosition,
        float smooth = 20, float maxAngel = 45, float marginValue = 0.05f)
    {
        float yaw = tran.LocalEulerAngles.Y, leftLimit = 360 - maxAngel;
        if (localPosition.X < newPosition.X - marginValue)
            Lean(yaw >= leftLimit ? 2 * smooth : smooth, maxAngel);
        else if (localPosition.X > newPosition.X + marginValue)
            Lean(yaw <= maxAngel ? -2 * smooth : -smooth, leftLimit);
        else
            tran.Rotation = Quaternion.RotateTowards(tran.Rotation, Quaternion.Identity, StraightenFactor * smooth * Time.Delta);
        return tran;

        void Lean(float rate, float limit)
        {
            tran.RotateInWorld(new(0, rate * Time.Delta, 0));
            Vector3 angles = tran.LocalEulerAngles;
            if (angles.Y > maxAngel && angles.Y < leftLimit)
                tran.LocalEulerAngles = angles with { Y = limit };
        }
    }

    /// <summary>One frame's full step at a target, which it may overshoot, turning to face it unless the smoothing is 0.</summary>
    public static void ClassicMove(this Transform t, Vector3 targetPos, float speed, float smooth = 10)
    {
        Vector3 start = t.Position;
        t.Position = start + (targetPos - start).Normalized() * speed * Time.Delta;
        if (smooth <= 0)
            return;

        Quaternion before = t.Rotation;
        t.LookAt(targetPos with { Y = start.Y });
        t.Rotation = Quaternion.Lerp(before, t.Rotation, Maths.Clamp01(speed * smooth * Time.Delta));
    }

    /// <summary>Turns the transform so that one of its own axes points at a place, and returns the new rotation.</summary>
    public static Quaternion AxisLookAt(this Transform self, Vector3 lookPos, Vector3 directionAxis)
    {
        Vector3 axis = self.Rotation * directionAxis, toTarget = lookPos - self.Position;
        return self.Rotation = Quaternion.AroundAxis(Vector3.Cross(axis, toTarget), Vector3.Angle(axis, toTarget)) * self.Rotation;
    }

    /// <summary>The point a share of the way from one to another. Shares outside 0 to 1 lie beyond them.</summary>
    public static Vector3 GetBetweenPoint(this Vector3 start, Vector3 end, float percent = 0.5f) =>
        start + (end - start).Normalized() * (Vector3.Distance(start, end) * percent);

    /// <summary>How far a point moves when it turns about the vertical through a centre, from x towards z.</summary>
    public static Vector3 Rotate(this Vector3 point, Vector3 center, float angle)
    {
        Vector3 offset = point - center;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector3(offset.X * cos - offset.Z * sin, offset.Y, offset.X * sin + offset.Z * cos) - offset;
    }

    /// <summary>A random point of the navigation mesh's first area type near the transform; zero if none is near.</summary>
    public static Vector3 RandomNavigationMeshLocation(this Transform trans, float radius) =>
        Navigation.NearestPoint(trans.Position + radius * SharedRandom.InsideUnitSphere, radius, FirstAreaOnly) ?? Vector3.Zero;

    /// <summary>Sends an agent to a random point near it and returns the point; zero for one that is not running.</summary>
    public static Vector3 RandomNavigationMeshLocation(this NavigationAgent? agent, float radius = 3)
    {
        if (agent is not { IsRunning: true })
            return Vector3.Zero;

        Vector3 point = agent.Transform.RandomNavigationMeshLocation(radius);
        agent.Destination = point;
        return point;
    }
}
