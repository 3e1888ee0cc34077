namespace MosaicRoll.Platform;

/// <summary>A sheet of user interface over the cameras' picture, which draws itself and knows what a pointer is over.</summary>
public abstract class InterfaceLayer : Component
{
    static readonly Roster<InterfaceLayer> Running = new();
    static readonly List<InterfaceLayer> Sorted = [];

    private protected InterfaceLayer() { }

    /// <summary>Higher layers cover lower ones. Among equals, the one switched on last is in front.</summary>
    public int Order { get; set; }

    protected override bool RunsWhileEditing => true;

    /// <summary>Whether the layer belongs to the scene, and so lies behind all that belong to the screen.</summary>
    private protected virtual bool IsInScene => false;

    private protected float PixelsPerUnit => Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.PixelsPerUnit : 1;

    internal static void DrawAll()
    {
        foreach (InterfaceLayer layer in BackToFront())
            layer.Draw();
        ImmediateLabels.Draw();
    }

    /// <summary>Refills a list with whatever takes the pointer at a screen point, back to front.</summary>
    internal static void RaycastAll(Vector2 point, List<IPointerTarget> hits)
    {
        hits.Clear();
        foreach (InterfaceLayer layer in BackToFront())
            layer.Raycast(point, hits);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>Lays the layer out and adds it to the overlay.</summary>
    private protected abstract void Draw();

    /// <summary>Adds the layer's targets under a screen point, back to front.</summary>
    private protected abstract void Raycast(Vector2 point, List<IPointerTarget> hits);

    static List<InterfaceLayer> BackToFront()
    {
        Sorted.Clear();
        foreach (InterfaceLayer layer in Running)
        {
            int place = Sorted.Count;
            while (place > 0 && layer.IsBehind(Sorted[place - 1]))
                place--;
            Sorted.Insert(place, layer);
        }
        return Sorted;
    }

    bool IsBehind(InterfaceLayer other) => IsInScene != other.IsInScene ? IsInScene : Order < other.Order;
}
