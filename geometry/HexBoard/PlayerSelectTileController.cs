namespace Quorvel;

/// <summary>While the pointer is held down, offers the tile under it for selection every frame.</summary>
public sealed class PlayerSelectTileController : Singleton<PlayerSelectTileController>
{
    public delegate void BeforeDeg();

    public delegate void SelectItemDeg(bool selected, Transform target);

    public delegate Transform? GetLastOne();

    static readonly Color RayColor = Color.FromHex(0xFFEB04);

    /// <summary>Switch this off to select nothing, and log what the pointer is over instead.</summary>
    public bool useLayer = true;

    public LayerMask layer;

    /// <summary>Called when the pointer goes down, and when it comes up.</summary>
    public BeforeDeg? Before, After;

    /// <summary>Told the answer of every tile that is offered.</summary>
    public SelectItemDeg? SelectItem;

    /// <summary>Supplies the tile that was selected last.</summary>
    public GetLastOne? LastOne;

    /// <summary>Pausing ends a drag without a call of <see cref="After"/>.</summary>
    public Vc<bool> Pause = new(false);

    /// <summary>True during a drag.</summary>
    [RunTime] public bool canSelected;

    protected override void OnStart() => Pause.ValueChanged += EndDragIfPaused;

    protected override void OnFrame()
    {
        if (Pause.Value)
            return;

        if (Input.MousePressed)
        {
            canSelected = true;
            Before?.Invoke();
        }
        if (Input.MouseReleased)
        {
            canSelected = false;
            After?.Invoke();
        }
        if (!canSelected)
            return;

        if (useLayer)
            RayWithLayer();
        else
            RayWithNothing();
    }

    void EndDragIfPaused()
    {
        if (Pause.Value)
            canSelected = false;
    }

    void RayWithLayer()
    {
        if (CommonQuorvel.RayCastCameraToMouse(layer, out RayHit? hit, float.MaxValue) is not { } target)
            return;

        MarkRay(hit!.Value);
        Transform? last = LastOne?.Invoke();
        if (target.Get<ISelectTile>() is not { } tile)
            return;

        bool selected = tile.SelectItem(last);
        SelectItem?.Invoke(selected, target);
    }

    static void RayWithNothing()
    {
        if (CommonQuorvel.Camera is not { } camera)
            return;

        Ray ray = camera.ScreenPointToRay(Input.MousePosition);
        List<RayHit> hits = Physics.RaycastAll(ray, float.PositiveInfinity, LayerMask.All);
        if (hits is not [var first, ..])
            return;

        MarkRay(first);
        DebugLog.Info($"{first.Transform.Name} {hits.Count}");
    }

    static void MarkRay(RayHit hit) => Gizmos.DebugLine(CommonQuorvel.Camera!.Transform.Position, hit.Point, RayColor);
}
