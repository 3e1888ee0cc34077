using Quorvel;

/// <summary>Makes a cube for every pixel of the picture: scattered on the ground, or packed into dig boxes.</summary>
public sealed class Spawn : Singleton<Spawn>
{
    /// <summary>The cubes are shared among this many boxes at most.</summary>
    public const int BoxCount = 3;

    const float DropHeight = 1, LayoutSeconds = 0.1f;
    const int CubesInARing = 20;
    const string PlaneGroup = "group1";

    /// <summary>The radius of the scatter.</summary>
    public float radius = 20;

    public SceneObject cube = null!;
    public float cubeSize = 0.2f;
    public int numCubes = 100;

    /// <summary>The rise from one ring of <see cref="SpawnOneFloor"/> to the next.</summary>
    public float cubeSpacing = 0.2f;

    public float cylinderRadius = 3;

    /// <summary>The spots of the dig boxes, each with a grid layout that packs its cubes.</summary>
    public List<Transform> groupList = [];

    [RunTime] public readonly List<DigAble> digObjList = [];
    public DigAble digObj = null!;
    public string cubeFloorTag = "cubeFloorTag";
    public string stickStandbyTag = Tags.StickStandby;

    /// <summary>Drops the cubes loose, more densely towards the middle.</summary>
    public void SpawnPixelMapCubes(List<ColorPosition> colorPositions) => MakeRandomInCircle(colorPositions);

    /// <summary>Packs the cubes into the boxes in equal runs, the last box taking what is left over.</summary>
    public void SpawnPixelToBox(List<ColorPosition> colorPositions)
    {
        if (groupList.Count == 0)
        {
            MakeRandomInCircle(colorPositions);
            return;
        }

        // The boxes of a level that was rebuilt in place are spent, and would never let their cubes go.
        int firstBox = digObjList.Count;
        foreach (Transform group in groupList)
            digObjList.Add(digObj.Instantiate(group.Position, digObj.Transform.Rotation));

        int boxes = Math.Min(groupList.Count, BoxCount), share = colorPositions.Count / boxes;
        for (int i = 0; i < colorPositions.Count; i++)
        {
            int box = share == 0 ? boxes - 1 : Math.Min(i / share, boxes - 1);
            SceneObject packed = Dress(cube.Instantiate(groupList[box]), colorPositions[i].color);
            packed.Tag = stickStandbyTag;
            digObjList[firstBox + box].cubeBoxList.Add(packed);
        }
        CallAfter(nameof(DisableFlexBox), LayoutSeconds);
    }

    /// <summary>Leaves the packed cubes where the layouts have put them, free to be knocked out.</summary>
    public void DisableFlexBox()
    {
        foreach (Transform group in groupList)
            group.Get<GridLayout>()?.Enabled = false;
    }

    /// <summary>Makes a cube for each listed object under the object named "group1", in the picture's order of colours.</summary>
    public void CreatePlane(Dictionary<Color, List<SceneObject>> colorCubesDic)
    {
        DebugLog.Info($"{colorCubesDic.Count}");
        Transform? group = Scene.Find(PlaneGroup)?.Transform;
        foreach (Color color in PixelMapCreater.I.pixelColorList.Take(colorCubesDic.Count))
        {
            if (!colorCubesDic.TryGetValue(color, out List<SceneObject>? listed))
                continue;

            DebugLog.Info($"{listed.Count}");
            for (int i = 0; i < listed.Count; i++)
                Dress(cube.Instantiate(group), color);
        }
        CallAfter(nameof(DisableFlex), LayoutSeconds);
    }

    public void DisableFlex()
    {
        SceneObject? group = Scene.Find(PlaneGroup);
        group?.Get<GridLayout>()?.Enabled = false;
        group?.Get<ShapeLayout>()?.Enabled = false;
    }

    /// <summary>Does nothing; <see cref="SpawnOneFloor"/> builds a cylinder ring by ring.</summary>
    public void MakeCylinder(List<SceneObject> cubeList, Transform parent) { }

    /// <summary>Makes one ring of a cylinder of cubes.</summary>
    public void SpawnOneFloor(int floor, Transform parent)
    {
        for (int i = 0; i < CubesInARing; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / CubesInARing);
            SceneObject made = cube.Instantiate(Vector3.Zero, Quaternion.Identity, parent);
            made.Transform.LocalPosition = new(cos * cylinderRadius, cubeSpacing * floor + 0.1f, sin * cylinderRadius);
            made.SetActive(true);
        }
    }

    /// <summary>A point at a random angle and a random distance from the origin, at the given height.</summary>
    internal static Vector3 RandomSpot(float radius, float height)
    {
        var (sin, cos) = MathF.SinCos(SharedRandom.Range(0, MathF.Tau));
        float distance = SharedRandom.Range(0, radius);
        return new(distance * cos, height, distance * sin);
    }

    void MakeRandomInCircle(List<ColorPosition> colorPositions)
    {
        foreach (ColorPosition pixel in colorPositions)
        {
            SceneObject loose = cube.Instantiate(Transform.ToWorldPoint(randomPosition()), Transform.Rotation, Transform);
            Dress(loose, pixel.color).Add<Body>();
        }
    }

    Vector3 randomPosition() => RandomSpot(radius, DropHeight);

    SceneObject Dress(SceneObject made, Color color)
    {
        made.Transform.LocalScale = new(cubeSize);
        made.Get<Renderer>()!.OwnMaterial.Color = color;
        made.Get<MyCube>()!.color = color;
        return made;
    }
}
