/// <summary>The tags by which the game's objects know each other.</summary>
public static class Tags
{
    public const string Player = "Player";

    /// <summary>A cube that the ball can catch.</summary>
    public const string StickCube = "stickCube";

    /// <summary>A cube that is still packed in a dig box.</summary>
    public const string StickStandby = "stick-standby";

    public const string DigObj = "DigObj";

    public const string LimitArea = "LimitArea";
}
