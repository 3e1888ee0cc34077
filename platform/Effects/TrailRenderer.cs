namespace MosaicRoll.Platform;

/// <summary>
/// Draws a ribbon that tapers and fades behind its object. Thousands can share a scene: a trail at rest is on no list
/// until its transform moves, and all ribbons are made of instances of one triangle.
/// </summary>
public sealed class TrailRenderer : EffectRenderer
{
    const float SecondsBetweenMarks = 0.04f;

    /// <summary>A trail that has begun goes on down to this share of <see cref="MinSpeed"/>, so that it does not flicker.</summary>
    const float KeepGoingShare = 0.5f;

    static readonly Roster<TrailRenderer> Awake = new();

    /// <summary>The trails that each thread reading bodies back found moved while at rest: see <see cref="NoteMoveAlongside"/>.</summary>
    static readonly List<List<TrailRenderer>> MovedAlongside = [];

    [ThreadStatic]
    static List<TrailRenderer>? movedHere;
    static readonly Mesh Triangle = new()
    {
        Name = nameof(Triangle),
        Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        Triangles = [0, 1, 2],
    };

    List<Mark>? marks;
    Mark? lastSeen;
    bool resting, awake, movedAlongside;

    /// <summary>Made once: a method turned into a delegate is a new object each time, and trails go off by the thousand.</summary>
    Action? wake;

    /// <summary>The seconds that a point of the ribbon takes to vanish.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>The width at the head, in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Movement slower than this, in units a second, starts no trail.</summary>
    public float MinSpeed { get; set; }

    /// <summary>Whether the colour is also multiplied by that of the nearest mesh renderer on or above this object.</summary>
    public bool TakesParentColor { get; set; }

    /// <summary>Wipes the ribbon. The next one begins wherever the object is at the end of this frame.</summary>
    public void Clear()
    {
        marks?.Clear();
        lastSeen = null;
        if (IsRunning)
            Wake();
    }

    internal static void RunAll(float seconds)
    {
        foreach (TrailRenderer trail in Awake)
            trail.Advance(seconds);
    }

    internal override void Submit(DrawList list)
    {
        if (marks is not [_, ..])
            return;

        Color color = TakesParentColor && GetInParents<MeshRenderer>() is { } owner ? Color * owner.SharedMaterial.Color : Color;
        int last = marks[^1].IsFast && marks[^1].Position != Transform.Position ? marks.Count : marks.Count - 1;
        var (left, right, strength) = CrossSection(0, list.Camera);
        for (int i = 1; i <= last; i++)
        {
            var (nextLeft, nextRight, nextStrength) = CrossSection(i, list.Camera);
            Color faded = color with { A = color.A * (strength + nextStrength) / 2 };
            AddTriangle(list, left, nextLeft, nextRight, faded);
            AddTriangle(list, left, nextRight, right, faded);
            (left, right, strength) = (nextLeft, nextRight, nextStrength);
        }
    }

    // Not the base's: the trail joins the renderers only while it has something to show.
    protected override void OnEnable()
    {
        // Its transform tells it of moves straight unless a mesh renderer on the object needs that, or has it.
        if (Transform.Watcher is null && Get<MeshRenderer>() is null)
            Transform.Watcher = this;
        else
            Listen();
        Clear();
    }

    protected override void OnDisable()
    {
        if (Transform.Watcher == this)
            Transform.Watcher = null;
        else
            Transform.Moved -= wake!;
        Rest();
    }

    /// <summary>Hears of moves as any listener does, from now on: a mesh renderer has taken the transform's own word.</summary>
    internal void Listen() => Transform.Moved += wake ??= Wake;

    /// <summary>
    /// Wakes the trails that <see cref="NoteMoveAlongside"/> found moved, on the main thread, once the bodies that carry
    /// them have been read back.
    /// </summary>
    internal static void WakeThoseMovedAlongside()
    {
        lock (MovedAlongside)
        {
            foreach (List<TrailRenderer> moved in MovedAlongside)
            {
                foreach (TrailRenderer trail in moved)
                {
                    trail.movedAlongside = false;
                    if (trail.IsRunning)
                        trail.Wake();
                }
                moved.Clear();
            }
        }
    }

    /// <summary>
    /// A trail at rest is woken on the main thread, as the list of awake trails is shared: a moved one is noted on its
    /// thread's own list meanwhile. At the start of a level every falling cube wakes its trail at once.
    /// </summary>
    internal override void NoteMoveAlongside()
    {
        if (awake || movedAlongside || !IsRunning)
            return;

        movedAlongside = true;
        if (movedHere is null)
        {
            movedHere = [];
            lock (MovedAlongside)
                MovedAlongside.Add(movedHere);
        }
        movedHere.Add(this);
    }

    // Also heard when the renderer's materials are set, which a new trail does before it is anywhere.
    internal override void NoteMove()
    {
        if (IsRunning)
            Wake();
    }

    void Wake()
    {
        // Asked first: a falling cube wakes its trail at every physics step, and the list is a table to look up.
        if (awake)
            return;

        awake = true;
        Awake.Add(this);
    }

    void Rest()
    {
        (resting, awake) = (true, false);
        Awake.Remove(this);
        Running.Remove(this);
    }

    void Advance(float seconds)
    {
        var here = new Mark(Transform.Position, Time.Clock, IsFast: false);
        if (lastSeen is not { } before)
        {
            lastSeen = here;
            Rest();
            return;
        }

        if (resting)
            lastSeen = before = before with { MadeAt = Time.Clock - seconds };
        resting = false;
        float elapsed = (float)(here.MadeAt - before.MadeAt);
        if (elapsed < SecondsBetweenMarks - Time.Tolerance)
            return;

        // Bodies move in whole steps, and would seem faster than they are over a span that ends just after one.
        float span = MathF.Ceiling((elapsed - Time.Tolerance) / Time.PhysicsStep) * Time.PhysicsStep;
        float speed = Vector3.Distance(before.Position, here.Position) / span;
        lastSeen = here = here with { IsFast = speed > MinSpeed * (before.IsFast ? KeepGoingShare : 1) };
        Extend(before, here);
        if (speed == 0 && marks is not [_, ..])
            Rest();
    }

    void Extend(Mark before, Mark here)
    {
        if (before.IsFast || here.IsFast)
        {
            marks ??= [];
            if (!before.IsFast)
                marks.Add(before);
            marks.Add(here);
            Running.Add(this);
        }

        // One expired mark stays, as the tip that the ribbon tapers to.
        while (marks is [_, ..] && Time.Clock - marks[Math.Min(1, marks.Count - 1)].MadeAt > Lifetime)
            marks.RemoveAt(0);
    }

    /// <summary>The marks from oldest to newest, and after them the object itself.</summary>
    Mark MarkAt(int index) => index < marks!.Count ? marks[Math.Max(index, 0)] : new(Transform.Position, Time.Clock, IsFast: true);

    (Vector3 Left, Vector3 Right, float Strength) CrossSection(int index, Camera camera)
    {
        Mark mark = MarkAt(index);
        float strength = mark.IsFast ? Maths.Clamp01(1 - (float)(Time.Clock - mark.MadeAt) / Lifetime) : 0;
        Vector3 along = MarkAt(index + 1).Position - MarkAt(index - 1).Position;
        Vector3 toEdge = ToLeftEdge(along, TowardsViewer(camera, mark.Position), Width * strength);
        return (mark.Position + toEdge, mark.Position - toEdge, strength);
    }

    void AddTriangle(DrawList list, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a).Normalized();
        if (normal != Vector3.Zero)
            list.Add(Triangle, 0, SharedMaterial,
                Matrix4x4.Create(new Vector4(b - a, 0), new(c - a, 0), new(normal, 0), new(a, 1)), color);
    }

    /// <summary>A place the object passed. The ribbon has no width at one that it reached slowly.</summary>
    readonly record struct Mark(Vector3 Position, double MadeAt, bool IsFast);
}
