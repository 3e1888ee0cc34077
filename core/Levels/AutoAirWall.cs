/// <summary>The settings of the invisible walls that keep characters on a level's floor.</summary>
public sealed class AutoAirWall
{
    const float Thickness = 1;

    public bool enabled;
    public float airWallHeight = 1;

    /// <summary>The top and bottom walls are only as wide as the footprint, and leave the corners open.</summary>
    public bool sameEdge;

    /// <summary>Whether there is a wall beyond the +z, -x, +x and -z edge.</summary>
    public bool top = true, left = true, right = true, bottom = true;

    /// <summary>A wall under <paramref name="parent"/> that stands on a point, square to the world and unscaled.</summary>
    internal static BoxCollider Stand(Transform parent, Vector3 position, Vector3 size)
    {
        var wall = new SceneObject("AirWall");
        wall.Transform.SetParent(parent);
        wall.Transform.Position = position;
        return wall.Add(new BoxCollider { Size = size, Center = new(0, size.Y / 2, 0) });
    }

    /// <summary>Has each wanted wall made, by position and size, round a footprint that is as large as its local scale.</summary>
    internal void Surround(Transform footprint, bool closeCorners, Func<Vector3, Vector3, SceneObject> createWall)
    {
        if (!enabled)
            return;

        Vector3 center = footprint.Position, scale = footprint.LocalScale, reach = (scale + new Vector3(Thickness)) / 2;
        Vector3 acrossX = new(scale.X + (closeCorners ? 2 * Thickness : 0), airWallHeight, Thickness);
        Vector3 alongZ = new(Thickness, airWallHeight, scale.Z);
        if (top)
            createWall(center + reach * Vector3.UnitZ, acrossX);
        if (bottom)
            createWall(center - reach * Vector3.UnitZ, acrossX);
        if (left)
            createWall(center - reach * Vector3.UnitX, alongZ);
        if (right)
            createWall(center + reach * Vector3.UnitX, alongZ);
    }
}
