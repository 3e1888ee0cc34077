/// <summary>Keeps its object trailing a target, without turning it.</summary>
public sealed class CameraFollow : Component
{
    public Transform target = null!;

    /// <summary>The share of the remaining way that is covered each frame.</summary>
    public float smoothSpeed = 0.125f;

    /// <summary>In the target's frame, so it swings round with a target that rolls.</summary>
    public Vector3 locationOffset;

    public Vector3 rotationOffset;

    protected override void OnFrame() =>
        Transform.Position += (target.Position + target.Rotation * locationOffset - Transform.Position) * Maths.Clamp01(smoothSpeed);
}
