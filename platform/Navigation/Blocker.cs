namespace MosaicRoll.Platform;

/// <summary>A turned box in world space that a path must stay out of.</summary>
readonly record struct Blocker(Vector3 Center, Quaternion Rotation, Vector3 HalfSize)
{
    /// <summary>The corners of the box's cut through its own centre, level when the box stands upright.</summary>
    public Vector3[] Corners => [Corner(1, 1), Corner(1, -1), Corner(-1, 1), Corner(-1, -1)];

    public Blocker Grown(float margin) => this with { HalfSize = HalfSize + new Vector3(margin) };

    /// <summary>How far the box can grow before it holds a point; negative if it does already.</summary>
    public float Clearance(Vector3 point)
    {
        Vector3 beyond = Vector3.Abs(ToLocal(point)) - HalfSize;
        return Math.Max(beyond.X, Math.Max(beyond.Y, beyond.Z));
    }

    /// <summary>The part of a line that lies inside the box.</summary>
    public Stretch Across(Vector3 from, Vector3 to)
    {
        (from, to) = (ToLocal(from), ToLocal(to));
        Stretch inside = Stretch.Whole;
        for (int axis = 0; axis < 3; axis++)
        {
            float half = HalfSize[axis];
            inside = inside.WherePositive(half - from[axis], half - to[axis]).WherePositive(half + from[axis], half + to[axis]);
        }
        return inside;
    }

    Vector3 Corner(int x, int z) => Center + Rotation * (HalfSize * new Vector3(x, 0, z));

    Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation) * (point - Center);
}
