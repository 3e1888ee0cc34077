namespace MosaicRoll.Platform;

/// <summary>Number and vector helpers that the class library lacks.</summary>
public static class Maths
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float ShortestDirection = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Wraps a value into the range from 0 up to, but not including, <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= 0 && wrapped < length ? wrapped : 0;
    }

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : Vector2.Zero;

    /// <summary>The part of a vector that runs along a direction of any length.</summary>
    public static Vector3 ProjectedOn(this Vector3 vector, Vector3 direction)
    {
        Vector3 unit = direction.Normalized();
        return unit * Vector3.Dot(vector, unit);
    }

    /// <summary>The part of a vector that lies in the plane square to a normal of any length.</summary>
    public static Vector3 ProjectedOnPlane(this Vector3 vector, Vector3 normal) => vector - vector.ProjectedOn(normal);

    /// <summary>The vector, scaled down if it is longer than <paramref name="length"/>.</summary>
    public static Vector3 NoLongerThan(this Vector3 vector, float length) => Vector3.MoveTowards(Vector3.Zero, vector, length);

    extension(Vector3)
    {
        /// <summary>Steps straight at a target, and lands exactly on it when it is within reach.</summary>
        public static Vector3 MoveTowards(Vector3 from, Vector3 target, float maxStep)
        {
            float distance = Vector3.Distance(from, target);
            return distance <= maxStep || distance == 0 ? target : from + (target - from) * (maxStep / distance);
        }

        /// <summary>The angle between two directions in degrees; 0 when either is too short to have one.</summary>
        public static float Angle(Vector3 a, Vector3 b)
        {
            float lengths = a.Length() * b.Length();
            return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
        }
    }

    extension(Matrix4x4)
    {
        /// <summary>The matrix that scales, then turns, then moves.</summary>
        public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(rotation);
            return Matrix4x4.Create(turn.X * scale.X, turn.Y * scale.Y, turn.Z * scale.Z, new Vector4(position, 1));
        }
    }
}
