namespace Quorvel;

/// <summary>An authoring tool: it makes markers as its children, and then a path through wherever they have been put.</summary>
public sealed class PathBuilder : Component
{
    public PathHolder? pathComponent;

    /// <summary>How many markers <see cref="SetPoints"/> makes.</summary>
    public int points;

    /// <summary>Replaces the children with fresh markers.</summary>
    public void SetPoints()
    {
        Transform.Clear(editor: true);
        if (points <= 1)
            DebugLog.Info("Points less 2".AddColor(Color.Red));
        for (int i = 0; i < points; i++)
            new SceneObject("Point", Transform).Add<TargetPose>();
    }

    /// <summary>Lays the path through the children, of which it needs two, and moves to the origin without them.</summary>
    public void Build()
    {
        pathComponent = CommonQuorvel.SetComponent<PathHolder>(this);
        Transform[] markers = [.. Transform.Children];
        if (markers.Length == 0)
            DebugLog.Info("No point in child".AddColor(Color.Red));
        if (markers.Length < 2)
            return;

        Vector3[] places = Array.ConvertAll(markers, marker => marker.Position);
        pathComponent.Path = new BezierPath(places);
        Transform.Position = Vector3.Zero;
        foreach (var (marker, place) in markers.Zip(places))
            marker.Position = place;
    }
}
