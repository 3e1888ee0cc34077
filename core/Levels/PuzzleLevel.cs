/// <summary>The root of a level: knows where the player starts, and walls the floor in for bodies and navigation agents.</summary>
public sealed class PuzzleLevel : Component
{
    public Transform bornPlace = null!;
    public Transform floor = null!;
    public AutoAirWall autoAirWall = new();

    public Vector3 BornPosition => bornPlace.Position;

    /// <summary>Gives a material to every descendant named "Floor" that is not inside another.</summary>
    internal static void CheckChild(Transform trans, Material floor)
    {
        foreach (Transform child in trans.Children)
        {
            if (child.Name == "Floor")
                child.Get<Renderer>()?.SharedMaterial = floor;
            else
                CheckChild(child, floor);
        }
    }

    protected override void OnCreate() => autoAirWall.Surround(floor, closeCorners: true, CreateWall);

    SceneObject CreateWall(Vector3 position, Vector3 size)
    {
        BoxCollider wall = AutoAirWall.Stand(Transform, position, size);
        wall.SceneObject.Add(new NavigationObstacle { Size = wall.Size, Center = wall.Center });
        return wall.SceneObject;
    }
}
