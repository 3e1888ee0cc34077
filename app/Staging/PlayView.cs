namespace MosaicRoll.App;

/// <summary>
/// On the play camera: it draws back, when it must, to show what the player is looking for. Until the ball first moves
/// that is the whole picture; and whenever the ball carries nothing, it is every cube that is still to be gathered, so
/// the last ones are never a search. Once the ball carries a cube again, the camera eases back in.
/// </summary>
sealed class PlayView : Component
{
    /// <summary>The share of the screen's height and width kept clear round what is shown.</summary>
    const float Margin = 0.08f;

    /// <summary>How fast the camera eases out and in, as a share of the remaining way a second.</summary>
    const float EaseRate = 2.5f;

    public StickBall ball = null!;

    /// <summary>The tiles, in x and z.</summary>
    public Rect picture;

    /// <summary>The top bar and the notes under it. What the view shows, it shows below those that are showing.</summary>
    public RectTransform[] overhead = [];

    Outermost? waiting;
    VirtualCamera lens = null!;
    Vector3 playPlace, drawnBack;
    bool pictureShown = true;

    protected override void OnStart()
    {
        lens = Get<VirtualCamera>()!;
        playPlace = Transform.LocalPosition;
        PlayerController.I.joystick.Engaged.Add(() => pictureShown = false);
    }

    protected override void OnAfterFrame()
    {
        Vector3 play = Transform.Parent!.ToWorldPoint(playPlace);
        var sight = new Framing.Sight(Transform.Rotation, Framing.Lens(lens), Framing.Room(0, Below(overhead), Margin));
        Extent shown = WhatToShow(sight);
        Vector3 wanted = shown.IsEmpty ? Vector3.Zero : sight.Fit(shown.LeastAbove, shown.MostBelow, play, centred: false) - play;

        // A level opens on the view that it asks for, and holds it while the player looks; only later changes are eased.
        drawnBack = pictureShown ? wanted : drawnBack + (wanted - drawnBack) * Maths.Clamp01(EaseRate * Time.Delta);
        Transform.Position = play + drawnBack;
    }

    static float Below(RectTransform[] elements)
    {
        float lowest = Screen.Height;
        foreach (RectTransform element in elements)
        {
            if (element.SceneObject.IsActive)
                lowest = Math.Min(lowest, Framing.Heights(element).Bottom);
        }
        return lowest;
    }

    Extent WhatToShow(Framing.Sight sight)
    {
        Extent shown = new();

        // A cube on the ball always has an empty tile to go to, as each colour has as many cubes as tiles.
        bool carrying = ball.cubesList.Count > 0 || ball.flyCubeList.Count > 0;
        if (carrying)
            waiting?.Forget();
        else
            (waiting ??= new(MyCube.InScene)).AddTo(ref shown, sight, lookAtAll: pictureShown);
        if (pictureShown)
            AddCorners(ref shown, sight, new(picture.Center.X, 0, picture.Center.Y), picture.Size / 2);
        if (!shown.IsEmpty)
            AddCorners(ref shown, sight, ball.Transform.Position, new(ball.colliderSize));
        return shown;
    }

    static void AddCorners(ref Extent shown, Framing.Sight sight, Vector3 middle, Vector2 reach)
    {
        for (int i = 0; i < 4; i++)
            shown.Add(sight.Bounds(middle + new Vector3((i & 1) == 0 ? -reach.X : reach.X, 0, i < 2 ? -reach.Y : reach.Y)));
    }

    /// <summary>The greatest bounds above and the least below of the points that the view is to show.</summary>
    struct Extent()
    {
        public Vector2 LeastAbove = new(float.NegativeInfinity), MostBelow = new(float.PositiveInfinity);

        public bool IsEmpty { get; private set; } = true;

        public void Add((Vector2 Above, Vector2 Below) bounds)
        {
            LeastAbove = Vector2.Max(LeastAbove, bounds.Above);
            MostBelow = Vector2.Min(MostBelow, bounds.Below);
            IsEmpty = false;
        }
    }

    /// <summary>
    /// The cubes still to be gathered, and those of them that lie furthest out in each of the four ways that they can
    /// push the view: the view of them all is the view of those. Looking at every cube at every frame would cost more
    /// the larger the picture, so only the cubes that have been moving are looked at again. All of them are gone through
    /// when the sight changes, while the view shows the whole picture, once the ball has let its last cube go, and when
    /// one of the furthest moves in or is gathered. In that last case, which is met at every frame while a thrown cube
    /// rolls back in, each cube is weighed where it was last seen unless it has been moving since or was the furthest.
    /// </summary>
    sealed class Outermost
    {
        const int Ways = 4;

        readonly List<Waiting> all;
        readonly Dictionary<SceneObject, Waiting> byObject;

        /// <summary>The furthest across and up above, then across and up below; null where there is none.</summary>
        readonly Waiting?[] furthest = new Waiting?[Ways];
        readonly float[] reach = new float[Ways];
        List<Waiting> moving = [], movedSince = [];
        Framing.Sight seenBy;
        bool known;

        /// <summary>Counts the times that every cube was seen afresh; a cube seen at another count is seen again.</summary>
        int sighting;

        public Outermost(Roster<MyCube> cubes)
        {
            (all, byObject) = (new(cubes.Count), new(cubes.Count));
            foreach (MyCube cube in cubes)
            {
                var waiting = new Waiting(cube);
                all.Add(waiting);
                byObject[cube.SceneObject] = waiting;
            }
        }

        public void Forget() => known = false;

        public void AddTo(ref Extent shown, Framing.Sight sight, bool lookAtAll)
        {
            if (lookAtAll)
            {
                // Nor is what moves noted, as the cubes fall at the start: the next frame looks at all of them again.
                LookAtAll(sight);
                known = false;
            }
            else
            {
                // A body lies still for a while before it sleeps, so whatever has moved since the last frame is awake
                // now or was then.
                (movedSince, moving) = (moving, movedSince);
                moving.Clear();
                foreach (Body body in Physics.Awake)
                {
                    if (byObject.TryGetValue(body.SceneObject, out Waiting? cube))
                        moving.Add(cube);
                }
                Unsee(movedSince);
                Unsee(moving);

                if (!known || sight != seenBy)
                {
                    LookAtAll(sight);
                }
                else if (!FurthestStay(sight))
                {
                    // Those are seen again too: one may have been put elsewhere without its body waking.
                    foreach (Waiting? cube in furthest)
                        cube?.Unsee();
                    LookAtAll(sight, afresh: false);
                }
                else
                {
                    Consider(movedSince, sight);
                    Consider(moving, sight);
                }
            }

            for (int way = 0; way < Ways; way++)
            {
                if (furthest[way] is { } cube)
                    shown.Add(sight.Bounds(cube.Cube.Transform.Position));
            }
        }

        static void Unsee(List<Waiting> cubes)
        {
            foreach (Waiting cube in cubes)
                cube.Unsee();
        }

        void LookAtAll(Framing.Sight sight, bool afresh = true)
        {
            Array.Clear(furthest);
            if (afresh)
            {
                sighting++;
                int kept = 0;
                for (int i = 0; i < all.Count; i++)
                {
                    Waiting cube = all[i];
                    if (cube.IsWaiting())
                        all[kept++] = cube;
                    else
                        byObject.Remove(cube.Cube.SceneObject);
                }
                all.RemoveRange(kept, all.Count - kept);
            }
            Consider(all, sight);
            (seenBy, known) = (sight, true);
        }

        /// <summary>Whether each of the furthest cubes is still waiting, and no nearer in its way than it was.</summary>
        bool FurthestStay(Framing.Sight sight)
        {
            for (int way = 0; way < Ways; way++)
            {
                if (furthest[way] is not { } cube)
                    continue;
                if (!cube.IsWaiting())
                    return false;
                float now = Reach(sight.Bounds(cube.Cube.Transform.Position), way);
                if (now < reach[way])
                    return false;
                reach[way] = now;
            }
            return true;
        }

        void Consider(List<Waiting> cubes, Framing.Sight sight)
        {
            foreach (Waiting cube in cubes)
            {
                if (!cube.IsSeenIn(sight, sighting, out var bounds, out bool knownWaiting))
                    continue;

                // Whether a cube seen before still waits is asked only once it would be the furthest in some way.
                bool further = false;
                for (int way = 0; way < Ways; way++)
                    further |= furthest[way] is null || Reach(bounds, way) > reach[way];
                if (!further || !knownWaiting && !cube.IsWaiting())
                    continue;

                for (int way = 0; way < Ways; way++)
                {
                    float now = Reach(bounds, way);
                    if (furthest[way] is null || now > reach[way])
                        (furthest[way], reach[way]) = (cube, now);
                }
            }
        }

        /// <summary>How far a point's bounds push the view in one way: the bounds below push it as they fall.</summary>
        static float Reach((Vector2 Above, Vector2 Below) bounds, int way) => way switch
        {
            0 => bounds.Above.X,
            1 => bounds.Above.Y,
            2 => -bounds.Below.X,
            _ => -bounds.Below.Y,
        };
    }

    /// <summary>
    /// A cube that still waits to be gathered: packed in a box, or loose on the ground. Once caught, it never is again.
    /// Its body is kept once found, as the cubes are asked again and again while the ball carries none.
    /// </summary>
    sealed class Waiting(MyCube cube)
    {
        const int Unseen = -1;

        Body? body;
        (Vector2 Above, Vector2 Below) bounds;
        int seenAt = Unseen;

        public MyCube Cube => cube;

        /// <summary>
        /// Where the cube shows in the sight: where it was last seen at the same sighting, or else where it is now, if it
        /// is still waiting. Only in the second case is it known to be waiting still.
        /// </summary>
        public bool IsSeenIn(Framing.Sight sight, int sighting, out (Vector2 Above, Vector2 Below) seen, out bool knownWaiting)
        {
            knownWaiting = seenAt != sighting;
            if (knownWaiting)
            {
                if (!IsWaiting())
                {
                    seen = default;
                    return false;
                }
                (bounds, seenAt) = (sight.Bounds(cube.Transform.Position), sighting);
            }
            seen = bounds;
            return true;
        }

        /// <summary>Makes the next look find the cube where it is then, as it may have moved.</summary>
        public void Unsee() => seenAt = Unseen;

        public bool IsWaiting()
        {
            // A loose cube loses its body when it is caught, and a cube that goes takes its body with it.
            if (body is not null)
                return body.IsAlive();
            if (!cube.IsAlive())
                return false;
            return cube.SceneObject.Tag == Spawn.I.stickStandbyTag || (body = cube.Get<Body>()) is not null;
        }
    }
}
