namespace MosaicRoll.Platform;

/// <summary>Walks its object over the navigation mesh to a destination, or as near to it as there is a way.</summary>
public sealed class NavigationAgent : Component
{
    /// <summary>An agent further than this from the mesh has no ground to walk on.</summary>
    const float GroundReach = 2;

    const float TurnDegreesPerSecond = 360;

    Queue<Vector3> path = [];
    int? plannedFor;

    public float Speed { get; set; } = 3.5f;

    /// <summary>The distance that the agent keeps from obstacles.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Where to walk; null to stand still.</summary>
    [RunTime]
    public Vector3? Destination
    {
        get;
        set => (field, plannedFor) = (value, null);
    }

    /// <summary>How fast the agent walked in its last frame.</summary>
    public Vector3 Velocity { get; private set; }

    protected override void OnFrame()
    {
        if (plannedFor != Navigation.Version)
            Plan();

        Velocity = Vector3.Zero;
        if (path.Count > 0 && Time.Delta > 0)
            Advance();
    }

    protected override void OnDisable() => (Velocity, plannedFor) = (Vector3.Zero, null);

    void Plan()
    {
        plannedFor = Navigation.Version;
        path.Clear();
        if (Destination is { } wanted
            && Navigation.NearestPoint(Transform.Position, GroundReach) is { } start
            && Navigation.NearestPoint(wanted, float.PositiveInfinity) is { } goal)
        {
            Transform.Position = start;
            path = PathSearch.Find(start, goal, Radius);
        }
    }

    void Advance()
    {
        Vector3 before = Transform.Position, here = before;
        for (float left = Speed * Time.Delta; left > 0 && path.TryPeek(out Vector3 next);)
        {
            (here, left) = (Vector3.MoveTowards(here, next, left), left - Vector3.Distance(here, next));
            if (left >= 0)
                path.Dequeue();
        }
        Transform.Position = here;
        Velocity = (here - before) / Time.Delta;

        Vector3 heading = ((here - before) with { Y = 0 }).Normalized();
        float turn = TurnDegreesPerSecond * Time.Delta;
        if (heading != Vector3.Zero)
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, Quaternion.LookAlong(heading), turn);
    }
}
