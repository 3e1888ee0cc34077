/// <summary>Builds invisible walls round its own object's footprint.</summary>
public sealed class AutoAirWallCreate : Component
{
    public AutoAirWall autoAirWall = new();

    protected override void OnCreate() => autoAirWall.Surround(Transform, closeCorners: !autoAirWall.sameEdge, CreateWall);

    SceneObject CreateWall(Vector3 position, Vector3 size) => AutoAirWall.Stand(Transform, position, size).SceneObject;
}
