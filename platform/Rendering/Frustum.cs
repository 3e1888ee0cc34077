namespace MosaicRoll.Platform;

/// <summary>The part of the world that a camera sees.</summary>
readonly struct Frustum
{
    readonly Planes sides, ends;

    public Frustum(Camera camera)
    {
        Matrix4x4 clip = Matrix4x4.Transpose(camera.WorldToView * camera.Projection);
        sides = new(clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y);
        ends = new(clip.Z, clip.W - clip.Z, Vector4.UnitW, Vector4.UnitW);
    }

    /// <summary>False only if no part of the box is in view.</summary>
    public bool MaySee(in Bounds box)
    {
        Vector3 center = box.Center, half = box.Size / 2;
        return Vector4.GreaterThanOrEqualAll(sides.Heights(center), -sides.Reaches(half))
            && Vector4.GreaterThanOrEqualAll(ends.Heights(center), -ends.Reaches(half));
    }

    /// <summary>True only if all of the box is in view.</summary>
    public bool Holds(in Bounds box)
    {
        Vector3 center = box.Center, half = box.Size / 2;
        return Vector4.GreaterThanOrEqualAll(sides.Heights(center), sides.Reaches(half))
            && Vector4.GreaterThanOrEqualAll(ends.Heights(center), ends.Reaches(half));
    }

    /// <summary>
    /// Four planes facing inwards, kept a component at a time, so that a few multiplications measure a point
    /// against all four at once. Written out rather than as a product with a matrix: that product is a call into
    /// the framework, which the code compiled ahead of time cannot take into its own, and it made each of a
    /// level's first frames 2.5 ms slower.
    /// </summary>
    readonly struct Planes
    {
        readonly Vector4 x, y, z, w, xSize, ySize, zSize;

        public Planes(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
        {
            (x, y) = (new(a.X, b.X, c.X, d.X), new(a.Y, b.Y, c.Y, d.Y));
            (z, w) = (new(a.Z, b.Z, c.Z, d.Z), new(a.W, b.W, c.W, d.W));
            (xSize, ySize, zSize) = (Vector4.Abs(x), Vector4.Abs(y), Vector4.Abs(z));
        }

        /// <summary>How far a point is in front of each plane, in the plane's own measure.</summary>
        public Vector4 Heights(Vector3 point) => x * point.X + y * point.Y + z * point.Z + w;

        /// <summary>How far a box reaches towards or away from each plane from its centre.</summary>
        public Vector4 Reaches(Vector3 half) => xSize * half.X + ySize * half.Y + zSize * half.Z;
    }
}
