/// <summary>A box of packed cubes. While the ball pushes on it the nearest cubes are blasted out; then it falls apart.</summary>
public sealed class DigAble : Component
{
    const float BlastReach = 0.8f, BlastRise = 15, SlowestThrow = 1, FastestThrow = 4, SpeedAfterDigging = 8;

    [RunTime] public PlayerController? player;

    /// <summary>The length of a dig timer in seconds.</summary>
    public float destoryTime = 6;

    /// <summary>The seconds of unbroken digging after which the box falls apart.</summary>
    public float blastTime = 2;

    public MyCube? cube;
    public float spawnRadius = 3;
    [RunTime] public MeshDeformer? modObj;
    [RunTime] public NoiseDeformer? modNoise;
    [RunTime] public StretchDeformer? modStretch;

    /// <summary>The cubes that have not been blasted out.</summary>
    [RunTime] public readonly List<SceneObject> cubeBoxList = [];

    public string stickCubeTag = Tags.StickCube;

    /// <summary>The box has fallen apart.</summary>
    [RunTime] public bool blastOnce;

    GameTimer? _timer;

    /// <summary>
    /// The packed cubes by their place in the box's grid, in half cells, so that the middle of a box of an even width
    /// falls on whole numbers. A cube with another on each of its six sides cannot be seen, and is not drawn until one of
    /// them is loosened: over half of a box is buried, and drawing those cubes cost a dig level about a fifth of its frame
    /// while its boxes stood.
    /// </summary>
    readonly Dictionary<Int3, SceneObject> packedAt = [];

    float halfCell;

    static readonly Int3[] Sides = [new(2, 0, 0), new(-2, 0, 0), new(0, 2, 0), new(0, -2, 0), new(0, 0, 2), new(0, 0, -2)];

    /// <summary>Begins a dig. Each one counts from zero.</summary>
    public void StartTestTimer() => _timer = GameTimer.Start(destoryTime, ToDead, SpawnCubes);

    protected override void OnStart()
    {
        (modObj, modNoise, modStretch) = (Get<MeshDeformer>(), Get<NoiseDeformer>(), Get<StretchDeformer>());
        player = Scene.FindWithTag(Tags.Player)?.Get<PlayerController>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag == Tags.Player)
            StartTestTimer();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.Tag == Tags.Player)
            _timer?.Pause();
    }

    void SpawnCubes(float secondsElapsed)
    {
        if (blastOnce)
            return;

        if (secondsElapsed < blastTime)
            Blast();
        else if (secondsElapsed > blastTime)
            Collapse();
    }

    /// <summary>Throws out the cubes within reach of the ball, closing the gaps in the list as it goes: a dig makes no garbage.</summary>
    void Blast()
    {
        Vector3 ball = player!.Transform.Position;
        int kept = 0;
        for (int i = 0; i < cubeBoxList.Count; i++)
        {
            SceneObject packed = cubeBoxList[i];
            if (Vector3.Distance(packed.Transform.Position, ball) < BlastReach)
            {
                Vector2 sideways = SharedRandom.InsideUnitCircle.Normalized() * SharedRandom.Range(SlowestThrow, FastestThrow);
                Loosen(packed).Velocity = new(sideways.X, BlastRise, sideways.Y);
            }
            else
            {
                cubeBoxList[kept++] = packed;
            }
        }
        cubeBoxList.RemoveRange(kept, cubeBoxList.Count - kept);
    }

    void Collapse()
    {
        foreach (SceneObject packed in cubeBoxList)
            Loosen(packed);
        ToDead();
        blastOnce = true;
    }

    Body Loosen(SceneObject packed)
    {
        Uncover(packed);
        packed.Tag = stickCubeTag;
        return packed.Add<Body>();
    }

    /// <summary>
    /// Stops drawing the packed cubes that others hide on every side, once the box's layout has put them in their
    /// places, which are read from where they stand.
    /// </summary>
    public void BuryHidden()
    {
        packedAt.Clear();
        foreach (SceneObject packed in cubeBoxList)
        {
            if (packed.Transform.Parent?.Get<GridLayout>() is not { } layout)
                continue;
            halfCell = layout.CellSize.X / 2;
            packedAt.TryAdd(PlaceOf(packed), packed);
        }
        foreach (var (place, packed) in packedAt)
        {
            if (IsBuried(place))
                packed.Get<MeshRenderer>()?.Enabled = false;
        }
    }

    /// <summary>Draws a cube that leaves the box again, and those it uncovers.</summary>
    void Uncover(SceneObject packed)
    {
        if (packedAt.Count == 0)
            return;

        Int3 place = PlaceOf(packed);
        if (!packedAt.TryGetValue(place, out SceneObject? there) || there != packed)
            return;

        packedAt.Remove(place);
        packed.Get<MeshRenderer>()?.Enabled = true;
        foreach (Int3 side in Sides)
        {
            if (packedAt.TryGetValue(place + side, out SceneObject? neighbour))
                neighbour.Get<MeshRenderer>()?.Enabled = true;
        }
    }

    bool IsBuried(Int3 place)
    {
        foreach (Int3 side in Sides)
        {
            if (!packedAt.ContainsKey(place + side))
                return false;
        }
        return true;
    }

    Int3 PlaceOf(SceneObject packed)
    {
        Vector3 halves = packed.Transform.LocalPosition / halfCell;
        return new((int)MathF.Round(halves.X), (int)MathF.Round(halves.Y), (int)MathF.Round(halves.Z));
    }

    void ToDead()
    {
        player!.moveSpeed = SpeedAfterDigging;
        player.ifDiging = false;
        DebugLog.Info("disappear");
        Get<CapsuleCollider>()?.Enabled = false;
    }

    Vector3 randomPosition() => Transform.Position with { Y = 0 } + Spawn.RandomSpot(spawnRadius, height: 0.1f);
}
