using static System.FormattableString;

namespace Quorvel;

/// <summary>A stack of items on a carrier's back, whose top sways as the carrier moves.</summary>
public sealed class GoldBag : Component, IGoldItemOnBag
{
    const int Capacity = 2000;
    const float FlightLegSeconds = 0.6f, LongestHover = 0.6f, ScatterSideways = 1.2f, ScatterUp = 2.4f, CounterDepth = 10;

    static readonly Rect PanelArea = new(20, 20, 250, 120);

    /// <summary>Keeps <see cref="smoothCount"/> at all but two of the items.</summary>
    public bool smoothAll;

    /// <summary>How many items at the top sway.</summary>
    public int smoothCount = 8;

    /// <summary>How many items at the bottom never sway.</summary>
    public int moreThan = 3;

    /// <summary>The rate sent to the lowest swaying item, and how much less each item above it is sent.</summary>
    public Vector2 smoothSetting = new(15, 1.5f);

    /// <summary>The element of the screen that <see cref="CollectAll"/> flies the items to.</summary>
    public RectTransform? flyUITarget;

    /// <summary>The object whose <see cref="IBagCount"/> shows the count.</summary>
    public Transform? UI;

    readonly QueueStuff stuff = new(1, 1, Capacity);
    readonly Vector3[] middlePos = new Vector3[1];
    IGoldBagHolder holder = null!;
    List<Transform> myStuff = [];
    bool firstTrigger = true;
    (Vector2 Pixels, Vector2 Mouse, Vector3 World) panelValues;
    string? panelText;

    /// <summary>The items, bottom first.</summary>
    public List<Transform> MyStuff => myStuff;

    public bool StuffFull => stuff.IsFull();

    /// <summary>Where a camera sees a world point, measured from the centre of a canvas.</summary>
    public static Vector2 WorldToCanvasPosition(RectTransform canvasRectTransform, Camera camera, Vector3 worldPosition) =>
        (camera.WorldToViewport(worldPosition).AsVector2() - new Vector2(0.5f)) * canvasRectTransform.Area.Size;

    /// <summary>Stacks an item on top, or returns false if the bag is full. The count display is not told.</summary>
    public bool Put(SceneObject item)
    {
        if (StuffFull)
            return false;

        item.SetQueueStuffId(stuff.Push());
        item.Get<IGoldStuff>()?.Put(Transform, myStuff.LastOrDefault());
        myStuff.Add(item.Transform);
        if (smoothAll)
            smoothCount = Math.Max(myStuff.Count - 2, 0);
        SmoothSet();

        if (firstTrigger)
        {
            firstTrigger = false;
            EventManager.PlayerType.Raise(Transform, "FirstGold");
        }
        return true;
    }

    /// <summary>Sends the top item to a target, or returns false if the bag is empty.</summary>
    public bool Spend(Transform target)
    {
        if (myStuff.Count == 0)
            return false;

        Transform top = myStuff.GetOutLast();
        stuff.Remove(top);
        top.Get<IGoldStuff>()?.Spend(target);
        SmoothSet();
        UpdateUI();
        return true;
    }

    /// <summary>Lets every item fall to the ground.</summary>
    public void DropAll()
    {
        TellAll(static item => item.Drop());
        ClearBag();
    }

    /// <summary>Lets go of every item where it is, for other code to move. The count display is not told.</summary>
    public void CustomEvt()
    {
        TellAll(static item => item.Custom());
        Forget();
    }

    /// <summary>Forgets every item without telling it.</summary>
    public void ClearBag()
    {
        Forget();
        UpdateUI();
    }

    public void Show(bool show = true) => myStuff.SetActive(show);

    /// <summary>Empties the bag: all that is under it flies to <see cref="flyUITarget"/> and is destroyed there.</summary>
    public void CollectAll()
    {
        if (myStuff.Count == 0)
            return;

        UpdateUI();
        CustomEvt();
        Vector3 end = CommonQuorvel.Camera!.ScreenToWorld(flyUITarget!.Transform.Position + Vector3.UnitZ * CounterDepth);
        foreach (Transform child in Transform.Children.ToArray())
            AniMoneyFly(child, end);
    }

    public float GetSpeed() => holder.GetSpeed();

    public Transform? LastOne(Transform self) => myStuff.FindLast(item => item != self);

    protected override void OnStart() => holder = GetInParents<IGoldBagHolder>()!;

    // The debug panel. Its text is kept until a figure changes, so that a frame at rest makes no garbage.
    protected override void OnAfterFrame()
    {
        if (CommonQuorvel.Camera is not { } camera)
            return;

        var (pixels, mouse) = (camera.PixelSize, Input.MousePosition);
        Vector3 world = camera.ScreenToWorld(new(mouse, camera.NearClip));
        if (panelText is null || panelValues != (pixels, mouse, world))
        {
            panelValues = (pixels, mouse, world);
            panelText = string.Join('\n',
                Invariant($"Screen pixels: {pixels.X}:{pixels.Y}"),
                Invariant($"Mouse position: ({mouse.X:F2}, {mouse.Y:F2})"),
                Invariant($"World position: ({world.X:F3}, {world.Y:F3}, {world.Z:F3})"));
        }
        ImmediateLabels.Show(PanelArea, panelText);
    }

    void SmoothSet()
    {
        int count = myStuff.Count, lowestSwaying = count - Math.Min(count, smoothCount);
        if (count < moreThan)
            return;

        for (int i = 0; i < count; i++)
        {
            bool sways = i >= lowestSwaying && i >= moreThan;
            int index = sways ? i - lowestSwaying : 0;
            myStuff[i].Get<IGoldStuff>()?.SmoothSet(sways, smoothSetting.X - smoothSetting.Y * index, index, smoothCount);
        }
    }

    // Walks a copy: an item's listener may put or spend while it is told.
    void TellAll(Action<IGoldStuff> tell)
    {
        foreach (Transform item in myStuff.ToArray())
        {
            if (item.Get<IGoldStuff>() is { } gold)
                tell(gold);
        }
    }

    void Forget()
    {
        myStuff = [];
        stuff.Clear();
    }

    void UpdateUI()
    {
        if (UI.IsAlive())
            UI.Get<IBagCount>()?.BagCountChange(myStuff.Count);
    }

    void AniMoneyFly(Transform stuff, Vector3 endPosition)
    {
        // A bounce still under way would go on writing the item's place in the bag as a place in the world.
        Tween.KillAllOn(stuff);
        stuff.SetParent(null);

        Vector3 scatter = new(SharedRandom.Range(-ScatterSideways, ScatterSideways), SharedRandom.Range(0, ScatterUp), 0);
        middlePos[0] = Transform.Position + scatter;

        // The path is laid when the flight begins, by which time the next item has rewritten the waypoint.
        Tween.Sequence(
                stuff.TweenThrough([.. middlePos], FlightLegSeconds).Eased(Ease.Linear),
                Tween.Pause(SharedRandom.Range(0, LongestHover)),
                stuff.TweenPosition(endPosition, FlightLegSeconds).Eased(Ease.Linear))
            .OnComplete(stuff.SceneObject.Destroy);
    }
}
