using UINormal;

namespace MosaicRoll.Tests.App;

/// <summary>Plays the level on screen as a person does: it sees the scene, but only touches the joystick and the next button.</summary>
/// <param name="load">How many cubes it gathers before each trip to the picture.</param>
sealed class Bot(int load = int.MaxValue)
{
    static readonly Vector2 Thumb = new(410, 170);

    readonly List<MyCube> cubes = Scene.FindAll<MyCube>();
    readonly StickBall ball = StickBall.I;
    readonly PixelMapCreater picture = PixelMapCreater.I;
    readonly List<DigAble> boxes = Spawn.I.digObjList;
    MyCube? quarry;
    Vector3? backingOffTo;
    int backOffs;
    bool delivering;

    /// <summary>The most cubes that the ball has carried at once.</summary>
    public int HeaviestLoad { get; private set; }

    Vector3 Here => ball.Transform.Position;

    /// <summary>Where the next button is on the screen; it need not be showing.</summary>
    public static Vector2 NextButton() =>
        MiddleOf(Scene.Find("GameUI")!.GetInChildren<UINormalGameFail>(includeInactive: true)!.goNext.SceneObject);

    public static Vector2 MiddleOf(SceneObject element) =>
        element.Transform.ToWorldPoint(new(element.Get<RectTransform>()!.Area.Center, 0)).AsVector2();

    /// <summary>Sets the stick for the coming frame.</summary>
    public void Steer()
    {
        HeaviestLoad = Math.Max(HeaviestLoad, ball.cubesList.Count);
        if (picture.tileList.Count == 0)
        {
            Input.Post(new(PointerEvent.Mouse, PointerAction.Release, Thumb));
            return;
        }

        Vector3 way = (ChooseGoal() - Here) with { Y = 0 };
        Vector2 tilt = new Vector2(way.X, way.Z).Normalized() * 0.999f * PlayerController.I.joystick.Reach;
        Input.Post(new(PointerEvent.Mouse, PointerAction.Press, Thumb));
        Input.Post(new(PointerEvent.Mouse, PointerAction.Move, Thumb + tilt));
    }

    Vector3 ChooseGoal()
    {
        delivering = ball.cubesList.Count >= (delivering ? 1 : load);
        if (delivering)
            return NearestTile();
        if (backingOffTo is { } spot && Vector3.Distance(spot, Here with { Y = 0 }) > 0.6f)
            return spot;

        backingOffTo = null;
        if (Nearest(boxes.Where(box => !box.blastOnce && box.SceneObject.IsActive)) is { } unopened)
            return unopened.Transform.Position;

        // A cube that came into the catch zone too fast is only caught by leaving it and coming back.
        if (quarry is null || !IsLoose(quarry) || DepthInZone(quarry) > 0)
            quarry = Nearest(cubes.Where(cube => IsLoose(cube) && DepthInZone(cube) < -Spawn.I.cubeSize));
        if (quarry is not null)
            return quarry.Transform.Position;
        if (!cubes.Exists(IsLoose))
            return ball.flyCubeList.Count > 0 ? Here : NearestTile();

        backingOffTo = Quaternion.FromEuler(new(0, 137 * backOffs++, 0)) * Vector3.UnitZ * Spawn.I.radius * 0.7f;
        return backingOffTo.Value;
    }

    static bool IsLoose(MyCube cube) => cube.Get<Body>() is not null;

    float DepthInZone(MyCube cube) => ball.triggerCollider.Radius - Vector3.Distance(cube.Transform.Position, Here);

    Vector3 NearestTile() =>
        Nearest(picture.tileList.Where(tile => ball.cubeColorDic[tile.color].Count > 0))?.Transform.Position ?? Here;

    T? Nearest<T>(IEnumerable<T> things) where T : Component =>
        things.MinBy(thing => Vector3.DistanceSquared(thing.Transform.Position, Here));
}
