namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>Where the main camera's ray through the element's screen position meets its plane; zero if it does not.</summary>
    public static Vector3 GetWorldPositionOfCanvasElement(this RectTransform element)
    {
        Vector3 position = element.Transform.Position;
        Ray? ray = CommonQuorvel.Camera?.ScreenPointToRay(position.AsVector2());
        return ray?.HitOnPlane(position, element.Transform.Forward) ?? Vector3.Zero;
    }
}
