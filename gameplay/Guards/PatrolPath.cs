namespace Quorvel;

/// <summary>The way points of a patrol, walked as a loop or back and forth.</summary>
public sealed class PatrolPath : Component
{
    public List<Vector3> points = [];

    /// <summary>The indexes of the points at which a walker waits for <see cref="waitTime"/> seconds.</summary>
    public List<int> waitPoints = [];
    public float waitTime = 1;

    /// <summary>Editing data: the points keep their height.</summary>
    public bool lockY;
    public bool closedCircle;

    /// <summary>Editing data: how the points are shown.</summary>
    public Color sphereColor = Color.Red;
    public float sphereSize = 0.3f;

    bool reverse;

    /// <summary>The index of the point to walk to next. An open path turns round at its ends.</summary>
    public int ClosePoint(int index)
    {
        if (points.Count < 2)
            return 0;
        if (closedCircle)
            return index + 1 < points.Count ? index + 1 : 0;

        int next = reverse ? index - 1 : index + 1;
        if (reverse ? next >= 0 : next < points.Count)
            return next;

        reverse = !reverse;
        return reverse ? points.Count - 2 : 1;
    }

    public void MovePoint(int index, Vector3 point) => points[index] = point;
}
