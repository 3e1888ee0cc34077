namespace MosaicRoll.Platform;

/// <summary>A half-line with a direction of unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized();

    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="point"/>, if it does.</summary>
    public Vector3? HitOnPlane(Vector3 point, Vector3 normal)
    {
        float distance = Vector3.Dot(point - Origin, normal) / Vector3.Dot(Direction, normal);
        return float.IsFinite(distance) && distance >= 0 ? PointAt(distance) : null;
    }
}
