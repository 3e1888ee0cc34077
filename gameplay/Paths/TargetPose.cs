namespace Quorvel;

/// <summary>Marks a point of a path with a sphere while editing.</summary>
public sealed class TargetPose : Component, IDrawsGizmos
{
    public float radius = 0.15f;
    public Vector3 offset;
    public Color c = Color.Red;

    /// <summary>Solid instead of wire.</summary>
    public bool sphere;

    public void OnDrawGizmos()
    {
        Gizmos.Color = c;
        if (sphere)
            Gizmos.Sphere(Transform.Position + offset, radius);
        else
            Gizmos.WireSphere(Transform.Position + offset, radius);
    }
}
