namespace MosaicRoll.App;

/// <summary>
/// The point that the play camera follows. It goes with the ball but hangs back from the rim, so that the screen shows
/// the arena, and any stray cube in it, rather than what lies outside.
/// </summary>
sealed class CameraFocus : Component
{
    public Transform ball = null!;

    /// <summary>The share of the ball's way from side to side that the focus goes along.</summary>
    public float sidewaysShare;

    /// <summary>The least and the greatest z of the focus.</summary>
    public float nearest, furthest;

    public Vector3 PointFor(Vector3 ballPosition) =>
        new(ballPosition.X * sidewaysShare, ballPosition.Y, Math.Min(Math.Max(ballPosition.Z, nearest), furthest));

    protected override void OnFrame() => Transform.Position = PointFor(ball.Position);
}
