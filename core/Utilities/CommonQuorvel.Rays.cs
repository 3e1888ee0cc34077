public static partial class CommonQuorvel
{
    const float MouseReach = 100;

    /// <summary>Whether any element of the interface lies under the mouse.</summary>
    public static bool IsOverUi() => PointerRouter.Raycast(Input.MousePosition).Count > 0;

    /// <summary>The first object on the mask's layers between two points, and where it is hit.</summary>
    public static Transform? RaycastBetween(LayerMask layer, Vector3 begin, Vector3 end, out Vector3? hitPosition) =>
        Raycast(layer, begin, end - begin, Vector3.Distance(begin, end), out hitPosition);

    /// <summary>The first object on the mask's layers along a ray, and where it is hit.</summary>
    public static Transform? Raycast(LayerMask layer, Vector3 begin, Vector3 direction, float distance, out Vector3? hitPosition)
    {
        RayHit? hit = Physics.Raycast(new(begin, direction), distance, layer);
        hitPosition = hit?.Point;
        return hit?.Transform;
    }

    /// <summary>The first object on the mask's layers that the main camera sees under the mouse.</summary>
    public static Transform? RayCastCameraToMouse(LayerMask layer, out RayHit? hitPosition, float distance = MouseReach)
    {
        hitPosition = Camera is { } camera ? Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), distance, layer) : null;
        return hitPosition?.Transform;
    }

    /// <summary>The <typeparamref name="T"/> of the first object under the mouse, if it has one.</summary>
    public static T? RayCastCameraToMouse<T>(LayerMask layer, out RayHit? hitPosition, float distance = MouseReach)
        where T : class =>
        RayCastCameraToMouse(layer, out hitPosition, distance)?.Get<T>();
}
