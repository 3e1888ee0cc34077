namespace MosaicRoll.Platform;

/// <summary>Gives a path a place in the scene, where followers can find it and hear when it is replaced.</summary>
public sealed class PathHolder : Component
{
    /// <summary>In world space, wherever this object is.</summary>
    public BezierPath? Path
    {
        get;
        set
        {
            field = value;
            Updated.Raise();
        }
    }

    public Signal Updated { get; } = new();
}
