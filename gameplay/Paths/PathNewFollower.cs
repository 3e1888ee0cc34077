namespace Quorvel;

/// <summary>A pooled object that travels along a path at an even speed.</summary>
public sealed class PathNewFollower : Component, IEasyPool
{
    public PathHolder? pathComponent;
    public PathEnd endOfPathInstruction;
    public float speed = 5;
    public bool run;

    /// <summary>Called in every frame run at the end of a path that stops. Without it the follower goes back to the pool.</summary>
    public Action? callback;

    float distanceTravelled;

    BezierPath? Path => pathComponent.IsAlive() ? pathComponent.Path : null;

    public void OnObjectUsing() => pathComponent?.Updated.Add(OnPathChanged);

    public void OnObjectRecycle()
    {
        pathComponent?.Updated.Remove(OnPathChanged);
        (distanceTravelled, pathComponent, run) = (0, null, false);
        (Transform.Position, Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Carries on from the point of the new path that is nearest.</summary>
    public void OnPathChanged()
    {
        if (Path is { } path)
            distanceTravelled = path.ClosestDistance(Transform.Position);
    }

    public void OnStop()
    {
        if (callback is not null)
            callback();
        else
            DictPool.I.Destroy(SceneObject);
    }

    protected override void OnFrame()
    {
        if (!run || Path is not { } path)
            return;

        distanceTravelled += speed * Time.Delta;
        Transform.Position = path.PointAt(distanceTravelled, endOfPathInstruction);
        Transform.Rotation = path.RotationAt(distanceTravelled, endOfPathInstruction);
        if (endOfPathInstruction == PathEnd.Stop && distanceTravelled >= path.Length)
            OnStop();
    }
}
