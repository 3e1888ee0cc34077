namespace MosaicRoll.App;

/// <summary>Keeps the ball inside the rim. A collider could not: steering moves the ball faster than physics pushes back.</summary>
sealed class StayInside : Component
{
    public StickBall ball = null!;

    /// <summary>The ground inside the rim, in x and z.</summary>
    public Rect area;

    protected override void OnAfterFrame()
    {
        Vector3 position = Transform.Position;
        Vector2 radius = new(ball.colliderSize), inside = Vector2.Clamp(new(position.X, position.Z), area.Min + radius, area.Max - radius);
        Transform.Position = new(inside.X, position.Y, inside.Y);
    }
}
