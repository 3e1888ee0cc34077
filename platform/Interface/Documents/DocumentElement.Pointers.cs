namespace MosaicRoll.Platform;

// The pointer stops at an element that has a background or takes presses, and goes through a bare box or label.
public partial class DocumentElement : IPointerTarget, IPointerPress, IPointerRelease, IPointerClick
{
    /// <summary>Raised on the innermost element that listens to the pointer, and then on each element round it.</summary>
    public readonly Signal<PointerEvent> Pressed = new(), Released = new(), Clicked = new();

    IPointerTarget? IPointerTarget.Outer => parent;

    SceneObject IPointerTarget.Owner => Document!.SceneObject;

    bool IPointerTarget.TakesPresses => TakesPresses;

    private protected virtual bool TakesPresses => Pressed.Count + Released.Count + Clicked.Count > 0;

    void IPointerTarget.Send<THook>(Action<THook, PointerEvent> hook, PointerEvent pointer)
    {
        if (this is THook listener && Document.IsAlive())
            DebugLog.Guard(static call => call.hook(call.listener, call.pointer), (hook, listener, pointer));
    }

    void IPointerPress.OnPointerPress(PointerEvent pointer) => OnPress(pointer);

    void IPointerRelease.OnPointerRelease(PointerEvent pointer) => OnRelease(pointer);

    void IPointerClick.OnPointerClick(PointerEvent pointer) => OnClick(pointer);

    internal void Raycast(Vector2 point, List<IPointerTarget> hits)
    {
        if (IsHidden)
            return;

        if (Area.Contains(point) && (HasBackground || TakesPresses))
            hits.Add(this);
        foreach (DocumentElement child in children)
            child.Raycast(point, hits);
    }

    private protected virtual void OnPress(PointerEvent pointer)
    {
        Pressed.Raise(pointer);
        parent?.OnPress(pointer);
    }

    private protected virtual void OnRelease(PointerEvent pointer)
    {
        Released.Raise(pointer);
        parent?.OnRelease(pointer);
    }

    private protected virtual void OnClick(PointerEvent pointer)
    {
        Clicked.Raise(pointer);
        parent?.OnClick(pointer);
    }
}
