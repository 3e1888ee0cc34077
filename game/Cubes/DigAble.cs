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
        packed.Tag = stickCubeTag;
        return packed.Add<Body>();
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
