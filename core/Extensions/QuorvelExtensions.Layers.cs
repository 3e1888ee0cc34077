namespace Quorvel;

public static partial class QuorvelExtensions
{
    public static bool CompareLayer(this LayerMask mask, int layer) => mask.Contains(layer);

    public static bool CompareLayer(this int mask, int layer) => new LayerMask(mask).Contains(layer);

    /// <summary>Whether the other object of a collision is on one of the mask's layers.</summary>
    public static bool CompareLayer(this LayerMask mask, Collision collision) => mask.CompareLayer(collision.Collider);

    public static bool CompareLayer(this LayerMask mask, Collider collider) => mask.Contains(collider.SceneObject.Layer);

    /// <summary>Whether the object that a character ran into is on one of the mask's layers.</summary>
    public static bool CompareLayer(this LayerMask mask, MotorHit hit) => mask.CompareLayer(hit.Collider);
}
