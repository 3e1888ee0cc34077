namespace MosaicRoll.Platform;

/// <summary>
/// Finds the shortest way over the navigation mesh. Such a way bends only at corners of the mesh's outline and of
/// obstacles, so this is an A* search over those corners, joined wherever one can walk straight between them.
/// </summary>
sealed class PathSearch
{
    /// <summary>Ground that lies no further above or below other ground counts as joined to it.</summary>
    const float HighestStep = 0.3f;

    /// <summary>The gap kept to obstacles, so that rounding never puts a path inside one.</summary>
    const float Skin = 0.01f;

    const float Rounding = 1e-4f;

    readonly List<GroundTriangle> ground = Navigation.Triangles();
    readonly List<Blocker> blockers = [];
    readonly List<(Stretch Stretch, GroundTriangle Triangle)> crossed = [];

    PathSearch(Vector3 start, float radius)
    {
        foreach (NavigationObstacle obstacle in NavigationObstacle.Running)
        {
            // A walker that stands too near an obstacle may come no nearer, and one inside it is let out.
            float clearance = obstacle.Box.Clearance(start);
            if (clearance > 0)
                blockers.Add(obstacle.Box.Grown(Math.Min(radius, clearance - Rounding)));
        }
    }

    /// <summary>The points to pass from one point of the mesh to another or, if there is no way, to get near it.</summary>
    public static Queue<Vector3> Find(Vector3 start, Vector3 goal, float radius)
    {
        var search = new PathSearch(start, radius);
        Queue<Vector3> path = [];
        foreach (Vector3 next in search.Bends(start, goal).Append(goal))
        {
            search.Walk(start, next, path);
            start = next;
        }
        return path;
    }

    /// <summary>The corners to pass, up to the one from which a straight walk at the goal gets nearest to it.</summary>
    Stack<Vector3> Bends(Vector3 start, Vector3 goal)
    {
        HashSet<Vector3> unsettled = [start, .. OutlineCorners(), .. ObstacleCorners()];
        Dictionary<Vector3, (float Length, Vector3 From)> ways = new() { [start] = default };
        PriorityQueue<Vector3, float> open = new([(start, 0)]);
        var (last, shortfall) = (start, float.MaxValue);
        while (shortfall > Skin && open.TryDequeue(out Vector3 corner, out _))
        {
            if (!unsettled.Remove(corner))
                continue;

            float missedBy = Vector3.Distance(Walk(corner, goal), goal);
            if (missedBy < shortfall - Skin || missedBy <= Skin)
                (last, shortfall) = (corner, missedBy);

            foreach (Vector3 next in shortfall > Skin ? unsettled : [])
            {
                float length = ways[corner].Length + Vector3.Distance(corner, next);
                bool shorter = !ways.TryGetValue(next, out var known) || length < known.Length;
                if (shorter && Vector3.Distance(Walk(corner, next), next) <= Skin)
                {
                    ways[next] = (length, corner);
                    open.Enqueue(next, length + Vector3.Distance(next, goal));
                }
            }
        }

        Stack<Vector3> bends = [];
        for (; last != start; last = ways[last].From)
            bends.Push(last);
        return bends;
    }

    /// <summary>The ends of the edges that no two triangles share.</summary>
    IEnumerable<Vector3> OutlineCorners()
    {
        HashSet<(Vector3 From, Vector3 To)> outline = [];
        foreach (var (from, to) in ground.SelectMany(triangle => triangle.Edges))
        {
            if (!outline.Remove((to, from)) && !outline.Remove((from, to)))
                outline.Add((from, to));
        }
        return outline.SelectMany(edge => new[] { edge.From, edge.To });
    }

    IEnumerable<Vector3> ObstacleCorners() =>
        from blocker in blockers
        from corner in blocker.Grown(Skin).Corners
        from triangle in ground
        where !triangle.Under(corner, corner).IsEmpty
        select triangle.Project(corner);

    /// <summary>Follows the ground straight at a point until that is reached or the way ends, and returns where it got to.</summary>
    Vector3 Walk(Vector3 from, Vector3 to, Queue<Vector3>? trail = null)
    {
        crossed.Clear();
        foreach (GroundTriangle triangle in ground)
        {
            if (triangle.Under(from, to) is { IsEmpty: false } stretch)
                crossed.Add((stretch, triangle));
        }

        Vector3 here = from;
        for (float done = 0; GroundAhead(here, done) is var (end, triangle); done = end)
        {
            Vector3 next = triangle.Project(Vector3.Lerp(from, to, end));
            float? room = RoomBetween(here, next);
            here = room is { } distance ? Vector3.MoveTowards(here, next, distance) : next;
            trail?.Enqueue(here);
            if (room is not null)
                break;
        }
        return here;
    }

    /// <summary>Of the crossed triangles underfoot, the one that carries furthest, and to what share of the way.</summary>
    (float End, GroundTriangle Triangle)? GroundAhead(Vector3 here, float done)
    {
        (float End, GroundTriangle)? best = null;
        foreach (var (stretch, triangle) in crossed)
        {
            bool underfoot = stretch.Start <= done && MathF.Abs(triangle.Project(here).Y - here.Y) <= HighestStep;
            if (underfoot && stretch.End > (best?.End ?? done))
                best = (stretch.End, triangle);
        }
        return best;
    }

    /// <summary>How far one can go along a line before an obstacle; null if none is in the way.</summary>
    float? RoomBetween(Vector3 from, Vector3 to)
    {
        float? share = null;
        foreach (Blocker blocker in blockers)
        {
            if (blocker.Across(from, to) is { IsEmpty: false } inside)
                share = Math.Min(share ?? 1, inside.Start);
        }
        return share is { } free ? Math.Max(free * Vector3.Distance(from, to) - Skin, 0) : null;
    }
}
