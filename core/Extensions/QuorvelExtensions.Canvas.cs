namespace Quorvel;

public static partial class QuorvelExtensions
{
    /// <summary>Where the main camera's ray through the element's place on screen meets the element's plane; zero if it does not.</summary>
    public static Vector3 GetWorldPositionOfCanvasElement(this RectTransform element)
    {
        Vector3 position = element.Transform.Position;
        return CommonQuorvel.Camera?.ScreenPointToRay(position.AsVector2()).HitOnPlane(position, element.Transform.Forward) ?? Vector3.Zero;
    }
}
