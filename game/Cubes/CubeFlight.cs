/// <summary>The straight flight of a cube to the ball or to a tile.</summary>
static class CubeFlight
{
    /// <summary>Moves one frame's way towards a point and returns whether it has arrived.</summary>
    public static bool FlyTo(this Transform cube, Vector3 target, float speed)
    {
        // Judged before the write: read back through a parent, the position would be off by a rounding error.
        Vector3 reached = Vector3.MoveTowards(cube.Position, target, speed * Time.Delta);
        cube.Position = reached;
        return Vector3.DistanceSquared(reached, target) < 1e-10f;
    }
}
