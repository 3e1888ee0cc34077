using Quorvel;

/// <summary>
/// The sticky ball. It catches resting cubes, pins them to its surface, sorts them by colour, and grows and shrinks
/// floor by floor with the number it carries. Its object needs two sphere colliders: the solid one, then the trigger.
/// </summary>
public sealed class StickBall : Singleton<StickBall>
{
    /// <summary>The radius of the empty ball.</summary>
    public const float BareRadius = 0.5f;

    /// <summary>How far the catch zone reaches beyond the ball.</summary>
    public const float CatchMargin = 0.5f;

    const float FastestCatch = 0.5f, AreaPerCube = 0.06f, UnitSphereArea = 12.56637f, GoldenAngle = 2.3999631f;

    public Body? rb;
    [RunTime] public SphereCollider collider = null!;
    public int maxStick;
    public int pointsOnBall = 40;

    /// <summary>The number of points on the current sphere.</summary>
    public int maxStickOneFace = 60;

    /// <summary>Spread the points over the new surface whenever the floor changes.</summary>
    public bool autoArrageCubes = true;

    /// <summary>The number of layers of cubes that the colliders are sized for.</summary>
    public int currentFloor;

    public float colliderSize = BareRadius;

    /// <summary>The radius that each floor adds.</summary>
    public float addSize = 0.2f;

    /// <summary>The cubes on the ball in order of arrival.</summary>
    [RunTime] public readonly List<SceneObject> cubesList = [];

    /// <summary>The same by colour. The picture builder makes the keys.</summary>
    [RunTime] public readonly Dictionary<Color, List<SceneObject>> cubeColorDic = [];

    /// <summary>Where cubes can be pinned, in the ball's own space.</summary>
    [RunTime] public readonly List<Vector3> meshPointsList = [];

    /// <summary>The caught cubes that are still on their way to the centre.</summary>
    [RunTime] public readonly List<SceneObject> flyCubeList = [];

    public float flySpeed = 10;
    [RunTime] public PlayerController? playerController;
    [RunTime] public SphereCollider triggerCollider = null!;
    [RunTime] public RayHit? m_hitInfo;

    /// <summary>Cubes taken off the ball that are still to leave <see cref="cubesList"/>.</summary>
    readonly HashSet<SceneObject> taken = new(ReferenceEqualityComparer.Instance);

    /// <summary>The radius of the ball when it carries a number of cubes.</summary>
    public float RadiusCarrying(int cubes) => RadiusAt(FloorFor(cubes));

    /// <summary>How many points the sphere has when the ball carries a number of cubes.</summary>
    internal int PointsOnSphereCarrying(int cubes) => PointsThatFit(RadiusCarrying(cubes));

    /// <summary>Makes room for carrying so many cubes, so that catching and handing them over grows nothing.</summary>
    internal void MakeRoomFor(int cubes)
    {
        cubesList.EnsureCapacity(cubes);
        flyCubeList.EnsureCapacity(cubes);
        meshPointsList.EnsureCapacity(PointsOnSphereCarrying(cubes));
        taken.EnsureCapacity(cubes);
        Transform.EnsureChildCapacity(Transform.Children.Length + cubes);
    }

    /// <summary>Takes off the ball the cube of a colour that was collected last, if it carries one.</summary>
    public SceneObject? TakeCube(Color color)
    {
        SceneObject? cube = TakeCubeLeavingItListed(color);
        DropTakenFromList();
        return cube;
    }

    /// <summary>
    /// Takes a cube as <see cref="TakeCube"/> does, but leaves it in <see cref="cubesList"/> until
    /// <see cref="DropTakenFromList"/>, so that many cubes taken in one go leave the long list in a single pass.
    /// </summary>
    internal SceneObject? TakeCubeLeavingItListed(Color color)
    {
        if (cubeColorDic.GetValueOrDefault(color) is not [.., var cube] bucket)
            return null;

        bucket.RemoveAt(bucket.Count - 1);
        taken.Add(cube);
        return cube;
    }

    /// <summary>Drops from <see cref="cubesList"/> the cubes taken since the last time, keeping the others in order.</summary>
    internal void DropTakenFromList()
    {
        if (taken.Count == 0)
            return;

        cubesList.RemoveAllOf(taken);
        taken.Clear();
    }

    /// <summary>Spreads points evenly over a sphere, in a spiral from its bottom to its top.</summary>
    public void CreatPointOnSphere(int _wBornPointSum, float _dwDectRadius)
    {
        meshPointsList.Clear();
        float rise = 2f / _wBornPointSum;
        for (int i = 0; i < _wBornPointSum; i++)
        {
            float y = rise * 0.5f + rise * i - 1, ring = MathF.Sqrt(1 - y * y);
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            meshPointsList.Add(new Vector3(cos * ring, y, sin * ring) * _dwDectRadius);
        }
    }

    protected override void OnStart()
    {
        playerController = Get<PlayerController>();
        List<SphereCollider> spheres = SceneObject.GetAll<SphereCollider>();
        (collider, triggerCollider) = (spheres[0], spheres[1]);
        maxStickOneFace = PointsThatFit();
        CreatPointOnSphere(maxStickOneFace, colliderSize);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        SceneObject cube = other.SceneObject;
        if (cube.Tag != Tags.StickCube || cube.Get<Body>() is not { } body || body.Velocity.Length() >= FastestCatch)
            return;

        cube.Get<Collider>()!.Enabled = false;
        cube.GetInChildren<TrailRenderer>()?.Enabled = false;
        body.DestroyNow();
        flyCubeList.Add(cube);
    }

    protected override void OnFrame()
    {
        ReelInCubes();
        if (FloorFor(cubesList.Count) is var floor && floor != currentFloor)
            ExtendStickCollider(floor);

        // Halves the way to resting on the ground.
        Vector3 position = Transform.Position;
        Transform.Position = position with { Y = colliderSize + (position.Y - colliderSize) * 0.5f };
    }

    void ReelInCubes()
    {
        int flying = 0;
        for (int i = 0; i < flyCubeList.Count; i++)
        {
            SceneObject cube = flyCubeList[i];
            if (cube.Transform.FlyTo(Transform.Position, flySpeed))
                Pin(cube);
            else
                flyCubeList[flying++] = cube;
        }
        flyCubeList.RemoveRange(flying, flyCubeList.Count - flying);
    }

    void Pin(SceneObject cube)
    {
        cube.Transform.SetParent(Transform);
        cube.Transform.LocalPosition = GetRandomPointFromList();
        cube.Get<BoxCollider>()?.Enabled = false;
        cubesList.Add(cube);
        cubeColorDic.GetValueOrDefault(cube.Get<MyCube>()!.color)?.Add(cube);
    }

    int FloorFor(int cubes)
    {
        float firstRadius = addSize + BareRadius, cubesPerFloor = firstRadius * (firstRadius * 12.566f) / AreaPerCube;
        int floor = 0;
        for (float room = 0; room < cubes; room += cubesPerFloor)
            floor++;
        return floor;
    }

    float RadiusAt(int floor) => addSize * floor + BareRadius;

    int PointsThatFit() => PointsThatFit(colliderSize);

    static int PointsThatFit(float radius) => (int)(radius * radius * UnitSphereArea / AreaPerCube);

    void ExtendStickCollider(int floor)
    {
        currentFloor = floor;
        colliderSize = RadiusAt(floor);
        (collider.Radius, triggerCollider.Radius) = (colliderSize, colliderSize + CatchMargin);
        maxStickOneFace = PointsThatFit();
        if (autoArrageCubes)
            CreatPointOnSphere(maxStickOneFace, colliderSize);
    }

    // Not from the shared source: how the ball looks must not change what a seeded level does.
    Vector3 GetRandomPointFromList() => meshPointsList[Random.Shared.Next(meshPointsList.Count)];

    /// <summary>A debugging aid: marks a point on the ball with a small cube.</summary>
    void BornPoint(Vector3 pos, int tempIndex)
    {
        var marker = new SceneObject($"Cube{tempIndex}", Transform);
        marker.Add(new MeshRenderer { Mesh = Shapes.Cube });
        (marker.Transform.LocalPosition, marker.Transform.LocalScale) = (pos, new(0.1f));
    }
}
