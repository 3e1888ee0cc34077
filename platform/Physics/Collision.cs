namespace MosaicRoll.Platform;

/// <summary>A touch between two solid colliders, as one of them is told of it.</summary>
/// <param name="Collider">The other collider.</param>
public readonly record struct Collision(Collider Collider)
{
    /// <summary>The object that was touched.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
