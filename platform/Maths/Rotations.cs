namespace MosaicRoll.Platform;

/// <summary>Rotations in the engine's terms: degrees, with Euler angles applied about z, then x, then y.</summary>
public static class Rotations
{
    const float NearlyOne = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Turns a direction.</summary>
        public static Vector3 operator *(Quaternion turn, Vector3 direction) => Vector3.Transform(direction, turn);

        /// <summary>
        /// The same turn that the framework makes from yaw, pitch and roll. Worked out here from plain sines: the
        /// framework's own goes through vector code that is compiled only at its first use, which took 5 to 6 ms of
        /// the frame in which the ball first rolled.
        /// </summary>
        public static Quaternion FromEuler(Vector3 degrees)
        {
            Vector3 half = Vector3.DegreesToRadians(degrees) / 2;
            var (sinX, cosX) = MathF.SinCos(half.X);
            var (sinY, cosY) = MathF.SinCos(half.Y);
            var (sinZ, cosZ) = MathF.SinCos(half.Z);
            return new(
                cosY * sinX * cosZ + sinY * cosX * sinZ,
                sinY * cosX * cosZ - cosY * sinX * sinZ,
                cosY * cosX * sinZ - sinY * sinX * cosZ,
                cosY * cosX * cosZ + sinY * sinX * sinZ);
        }

        /// <summary>A turn about an axis of any length; no turn if the axis has none.</summary>
        public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
            axis.Normalized() is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, float.DegreesToRadians(degrees));

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized(), to.Normalized());
            float cosine = Vector3.Dot(from, to);
            if (cosine > -NearlyOne)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

            // Opposite directions: any axis square to them will do.
            return Quaternion.AroundAxis(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180);
        }

        /// <summary>
        /// The rotation whose z axis is <paramref name="forward"/> and whose y axis is nearest to <paramref name="up"/>.
        /// </summary>
        public static Quaternion LookAlong(Vector3 forward, Vector3? up = null)
        {
            Vector3 z = forward.Normalized(), x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized();
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);

            var axes = Matrix4x4.Create(new Vector4(x, 0), new(Vector3.Cross(z, x), 0), new(z, 0), Vector4.UnitW);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
        }

        /// <summary>The degrees of the shortest turn from one rotation to another.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            MathF.Abs(Quaternion.Dot(a, b)) is <= NearlyOne and var cosine ? float.RadiansToDegrees(2 * MathF.Acos(cosine)) : 0;

        /// <summary>Turns the short way at a target, and lands exactly on it when it is within reach.</summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion target, float maxDegrees) =>
            Quaternion.Angle(from, target) is var angle && angle <= maxDegrees
                ? target
                : Quaternion.Slerp(from, target, maxDegrees / angle);

        /// <summary>The Euler angles, each from 0 up to 360.</summary>
        public Vector3 ToEuler()
        {
            Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
            float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33), pitch = MathF.Atan2(-m.M32, level);

            // Looking straight up or down, yaw and roll turn about the same axis; yaw takes it all.
            Vector3 degrees = Vector3.RadiansToDegrees(level > 1e-4f
                ? new(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                : new(pitch, MathF.Atan2(-m.M13, m.M11), 0));
            return new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));
        }
    }

    // Rounding must not turn an angle of 0 into one of 359.9999.
    static float Wrap(float degrees) => MathF.Abs(degrees) < 1e-4f ? 0 : Maths.Repeat(degrees, 360);
}
