namespace MosaicRoll.Platform;

/// <summary>The part of the world that a camera sees.</summary>
readonly struct Frustum
{
    // One plane a column, facing inwards, so that one multiplication measures a point against four of them.
    readonly Matrix4x4 sides, ends;
    readonly Matrix4x4 sidesUnsigned, endsUnsigned;

    public Frustum(Camera camera)
    {
        Matrix4x4 clip = Matrix4x4.Transpose(camera.WorldToView * camera.Projection);
        (sides, sidesUnsigned) = Columns(clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y);
        (ends, endsUnsigned) = Columns(clip.Z, clip.W - clip.Z, Vector4.UnitW, Vector4.UnitW);
    }

    /// <summary>False only if no part of the box is in view.</summary>
    public bool MaySee(in Bounds box)
    {
        Vector4 center = new(box.Center, 1), half = new(box.Size / 2, 0);
        return Vector4.GreaterThanOrEqualAll(Vector4.Transform(center, sides), -Vector4.Transform(half, sidesUnsigned))
            && Vector4.GreaterThanOrEqualAll(Vector4.Transform(center, ends), -Vector4.Transform(half, endsUnsigned));
    }

    /// <summary>True only if all of the box is in view.</summary>
    public bool Holds(in Bounds box)
    {
        Vector4 center = new(box.Center, 1), half = new(box.Size / 2, 0);
        return Vector4.GreaterThanOrEqualAll(Vector4.Transform(center, sides), Vector4.Transform(half, sidesUnsigned))
            && Vector4.GreaterThanOrEqualAll(Vector4.Transform(center, ends), Vector4.Transform(half, endsUnsigned));
    }

    static (Matrix4x4 Signed, Matrix4x4 Unsigned) Columns(Vector4 a, Vector4 b, Vector4 c, Vector4 d) =>
        (Matrix4x4.Transpose(Matrix4x4.Create(a, b, c, d)),
            Matrix4x4.Transpose(Matrix4x4.Create(Vector4.Abs(a), Vector4.Abs(b), Vector4.Abs(c), Vector4.Abs(d))));
}
